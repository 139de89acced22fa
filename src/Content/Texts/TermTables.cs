using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Texts;

/// <summary>
/// The game's term tables, one file per language. To add a text, add its key to every language's table
/// (a test checks that all four hold the same keys).
/// </summary>
public static class TermTables
{
    public static readonly IReadOnlyList<(string Code, string Name, IReadOnlyDictionary<string, string> Terms)> All =
    [
        ("en-US", "English", TermsEnglish.Terms),
        ("zh-CN", "中文", TermsChinese.Terms),
        ("es-ES", "Español", TermsSpanish.Terms),
        ("pt-BR", "Português", TermsPortuguese.Terms),
    ];

    public static void Fill(Localization localization)
    {
        foreach (var (code, name, terms) in All) localization.AddTerms(code, name, terms);
    }

    /// <summary>Hands the tables to every runtime's localization; the content catalogue calls it.</summary>
    public static void Register() => LocalizationTables.Register(Fill);
}

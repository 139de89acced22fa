using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Texts;

/// <summary>
/// The game's term tables: one file per language, and the levels' own texts, one file per mode with all
/// four languages side by side. To add a text, add its key to every language's table (a test checks that
/// all four hold the same keys).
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

    private static readonly IReadOnlyDictionary<string, LevelText>[] Levels = [DeliveryTexts.Terms, RidingTexts.Terms, FlyingTexts.Terms, PlayTexts.Terms, FreeRideTexts.Terms];

    /// <summary>The English text of a term, from the language table or a level's own texts; null when there is none.</summary>
    public static string? English(string key)
    {
        if (TermsEnglish.Terms.TryGetValue(key, out var text)) return text;
        foreach (var level in Levels)
            if (level.TryGetValue(key, out var own)) return own.En;
        return null;
    }

    public static void Fill(Localization localization)
    {
        foreach (var (code, name, terms) in All)
            localization.AddTerms(code, name, terms.Concat(Levels.SelectMany(l => l.Select(t => KeyValuePair.Create(t.Key, t.Value.In(code))))));
    }

    /// <summary>Hands the tables to every runtime's localization; the content catalogue calls it.</summary>
    public static void Register() => LocalizationTables.Register(Fill);
}

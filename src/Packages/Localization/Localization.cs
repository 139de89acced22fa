using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Localization;

/// <summary>
/// The term tables of one runtime and the current language. The language is kept in the preference
/// store under <see cref="LanguageKey"/>, so it survives restarts; an unknown stored code falls back to
/// <see cref="DefaultLanguage"/>.
/// </summary>
public sealed class Localization
{
    public const string LanguageKey = "LocalizationLanguage";
    public const string DefaultLanguage = "en-US";

    private readonly Runtime runtime;
    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    private string? current;

    private Localization(Runtime runtime)
    {
        this.runtime = runtime;
        LocalizationTables.FillInto(this);
    }

    public static Localization Of(Runtime runtime) => runtime.Service(r => new Localization(r));

    /// <summary>Raised with the new code after the current language changed.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>Language codes that have a table, in the order they were added.</summary>
    public IReadOnlyList<string> Languages => tables.Keys.ToList();

    public bool Knows(string language) => tables.ContainsKey(language);

    /// <summary>The name of a language in that language ("Español").</summary>
    public string NameOf(string language) => names.GetValueOrDefault(language, language);

    /// <summary>The language before the player has chosen one: the system's, when the tables know it.</summary>
    public string? FirstRunLanguage { get; set; }

    /// <summary>
    /// The game's language for a POSIX locale ("zh_CN.UTF-8", "pt_PT", "es"), by its language alone; null
    /// for "C", "POSIX", nothing, or a language the game does not speak.
    /// </summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return null;
        var language = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return language switch
        {
            "en" => "en-US",
            "zh" => "zh-CN",
            "es" => "es-ES",
            "pt" => "pt-BR",
            _ => null,
        };
    }

    /// <summary>The current language code, for example "en-US".</summary>
    public string CurrentLanguage
    {
        get
        {
            if (current != null) return current;
            var stored = runtime.Prefs.GetString(LanguageKey, FirstRunLanguage is { } system && Knows(system) ? system : DefaultLanguage);
            current = Knows(stored) ? stored : DefaultLanguage;
            return current;
        }
    }

    /// <summary>Makes a known language current and remembers it; an unknown code changes nothing.</summary>
    public bool SetLanguage(string language)
    {
        if (!Knows(language)) return false;
        runtime.Prefs.SetString(LanguageKey, language);
        if (CurrentLanguage == language) return true;
        current = language;
        LanguageChanged?.Invoke(language);
        return true;
    }

    /// <summary>Adds or overwrites terms of a language.</summary>
    public void AddTerms(string language, string languageName, IEnumerable<KeyValuePair<string, string>> terms)
    {
        if (!tables.TryGetValue(language, out var table)) tables[language] = table = new(StringComparer.Ordinal);
        foreach (var (k, v) in terms) table[k] = v;
        names[language] = languageName;
    }

    /// <summary>The term in the current language, or null when that language has none.</summary>
    public string? Translate(string term) => Translate(term, CurrentLanguage);

    public string? Translate(string term, string language) =>
        tables.TryGetValue(language, out var t) && t.TryGetValue(term, out var text) && text.Length > 0 ? text : null;

    /// <summary>The term in the current language, else in the default language, else the term's key itself.</summary>
    public string TranslateOrFallback(string term) => Translate(term) ?? Translate(term, DefaultLanguage) ?? term;

    public IEnumerable<string> Terms(string language) =>
        tables.TryGetValue(language, out var t) ? t.Keys : Enumerable.Empty<string>();
}

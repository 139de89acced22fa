/*
 * Checks language switching, fallback and the stored choice of the localization package. Fresh
 * registers small term tables and then creates a Runtime, and L10n.Of gives the localization that
 * belongs to it. Two runtimes over the same preference store stand for a restart of the game. The
 * tests then compare the current language, the texts on labels and the stored key.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using L10n = Sleighbound.Packages.Localization.Localization;

namespace Sleighbound.Packages.Tests.Localization;

public class LocalizationTests
{
    /// <summary>Small tables of the tests' own, handed over the way a game hands over its term tables.</summary>
    private static void FixtureTerms(L10n localization)
    {
        localization.AddTerms("en-US", "English", new Dictionary<string, string> { ["Menu/Play"] = "Play", ["Level/Objective"] = "Objective" });
        // Chinese and Portuguese lack Level/Objective on purpose, so the tables are not all
        // equally complete.
        localization.AddTerms("zh-CN", "中文", new Dictionary<string, string> { ["Menu/Play"] = "开始" });
        localization.AddTerms("es-ES", "Español", new Dictionary<string, string> { ["Menu/Play"] = "Jugar", ["Level/Objective"] = "Objetivo" });
        localization.AddTerms("pt-BR", "Português", new Dictionary<string, string> { ["Menu/Play"] = "Jogar" });
    }

    private static Runtime Fresh(IPreferenceStore? prefs = null)
    {
        // Registration comes before the Runtime and is not bound to it, so a later Runtime made
        // without this helper has the tables too.
        LocalizationTables.Register(FixtureTerms);
        return new Runtime(prefs);
    }

    /// <summary>
    /// The en-US row picks the language already in use, and the control must still report one
    /// application.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Play")]
    [InlineData("zh-CN", "开始")]
    [InlineData("es-ES", "Jugar")]
    [InlineData("pt-BR", "Jogar")]
    public void A_set_language_control_switches_the_texts(string code, string play)
    {
        var rt = Fresh();
        var label = new SceneObject("PlayLabel", null, rt);
        var text = label.AddComponent<UiText>();
        label.AddComponent<LocalizedText>(l => l.Term = "Menu/Play");
        var button = new SceneObject("Language_" + code, null, rt).AddComponent<SetLanguage>(s => s.Language = code);
        int applied = 0;
        button.OnApplied.Add("count", () => applied++);

        // No frame is stepped after this, so the label has to follow the change at once.
        button.ApplyLanguage();

        Assert.Equal(code, L10n.Of(rt).CurrentLanguage);
        Assert.Equal(play, text.Text);
        Assert.Equal(1, applied);
    }

    [Fact]
    public void An_unknown_language_changes_nothing()
    {
        var rt = Fresh();
        var button = new SceneObject("Language", null, rt).AddComponent<SetLanguage>(s => s.Language = "en-GB");
        int applied = 0;
        button.OnApplied.Add("count", () => applied++);

        button.ApplyLanguage();

        Assert.Equal("en-US", L10n.Of(rt).CurrentLanguage);
        Assert.Equal(0, applied);
        // A refused language must leave no stored value, or the next start would read it back.
        Assert.False(rt.Prefs.HasKey(L10n.LanguageKey));
    }

    [Fact]
    public void The_chosen_language_is_kept_across_restarts()
    {
        var prefs = new InMemoryPreferenceStore();
        L10n.Of(Fresh(prefs)).SetLanguage("pt-BR");

        var next = Fresh(prefs);

        Assert.Equal("pt-BR", L10n.Of(next).CurrentLanguage);
        // The key is written out here on purpose: changing the constant's value would lose the
        // choices players have already stored.
        Assert.Equal("pt-BR", prefs.GetString("LocalizationLanguage"));
    }

    [Fact]
    public void A_stored_language_without_a_table_falls_back_to_english()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString(L10n.LanguageKey, "xx-XX");

        Assert.Equal("en-US", L10n.Of(Fresh(prefs)).CurrentLanguage);
    }

    [Fact]
    public void A_localized_string_reads_empty_where_the_current_language_lacks_the_term()
    {
        var rt = Fresh();
        var loc = L10n.Of(rt);
        // An empty text counts as a missing term. Adding to a language a second time keeps its
        // earlier terms, which is why "Objetivo" is still found at the end.
        loc.AddTerms("es-ES", "Español", new Dictionary<string, string> { ["Only/English"] = "" });
        loc.AddTerms("en-US", "English", new Dictionary<string, string> { ["Only/English"] = "Hello" });
        loc.SetLanguage("es-ES");

        LocalizedString s = "Only/English";

        Assert.Equal("", s.Text(rt));
        // The same term gives two answers: Text stays within the current language, while
        // TranslateOrFallback goes on to English.
        Assert.Equal("Hello", loc.TranslateOrFallback("Only/English"));
        Assert.Equal("Objetivo", new LocalizedString("Level/Objective").Text(rt));
    }

    /// <summary>
    /// Region, encoding and modifier are ignored, so es_MX gives es-ES and pt_PT@euro gives pt-BR.
    /// A language without a counterpart, the C and POSIX locales and an empty value give null.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh-CN")]
    [InlineData("es_MX.UTF-8", "es-ES")]
    [InlineData("pt_PT@euro", "pt-BR")]
    [InlineData("en_GB.UTF-8", "en-US")]
    [InlineData("de_DE.UTF-8", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void A_system_locale_gives_the_games_language_by_its_language_alone(string locale, string? expected) =>
        Assert.Equal(expected, L10n.FromLocale(locale));

    [Fact]
    public void The_first_run_speaks_the_systems_language_until_the_player_chooses_one()
    {
        var prefs = new InMemoryPreferenceStore();
        var first = Fresh(prefs);
        var localization = L10n.Of(first);
        // Nothing is stored yet, so the system's language takes effect as soon as it is assigned.
        localization.FirstRunLanguage = "zh-CN";
        Assert.Equal("zh-CN", localization.CurrentLanguage);
        localization.SetLanguage("es-ES");

        // The next start on a Chinese system keeps the player's Spanish.
        var next = L10n.Of(new Runtime(prefs));
        // The stored es-ES outranks this assignment.
        next.FirstRunLanguage = "zh-CN";
        Assert.Equal("es-ES", next.CurrentLanguage);

        // A system language the game does not speak leaves the default.
        var other = L10n.Of(Fresh());
        // This runtime starts from an empty store, so no earlier choice can hide the result.
        other.FirstRunLanguage = "de-DE";
        Assert.Equal(L10n.DefaultLanguage, other.CurrentLanguage);
    }
}

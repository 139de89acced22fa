/*
 * Listens to the runtime's Localization only while enabled, and rewrites the UiText on enabling,
 * on a new Term and on a language change. The refresh in OnEnabled catches up with changes missed
 * while disabled.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Packages.Localization;

/// <summary>Shows a term in the current language on the UI text of its object, and follows language changes.</summary>
public sealed class LocalizedText : Component
{
    private string term = "";
    private UiText? text;
    private Localization? localization;

    public string Term
    {
        get => term;
        set { term = value; Refresh(); }
    }

    protected override void OnEnabled()
    {
        localization = Localization.Of(Runtime);
        localization.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (localization != null) localization.LanguageChanged -= OnLanguageChanged;
    }

    private void OnLanguageChanged(string _) => Refresh();

    public void Refresh()
    {
        // A term set before the first enable is only stored until OnEnabled; an empty term leaves
        // the text untouched.
        if (localization == null || term.Length == 0) return;
        text ??= GetComponent<UiText>();
        if (text != null) text.Text = localization.TranslateOrFallback(term);
    }
}

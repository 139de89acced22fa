using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Localization;

/// <summary>
/// A control that makes its language current; a scene binds <see cref="ApplyLanguage"/> to a button.
/// A game may derive from it to act after the change (a highlight that follows, for example).
/// </summary>
public class SetLanguage : Component
{
    /// <summary>The language code this control chooses, for example "es-ES".</summary>
    public string Language { get; set; } = Localization.DefaultLanguage;

    /// <summary>Fired after the language was made current.</summary>
    public SceneEvent OnApplied { get; } = new();

    /// <summary>Makes <see cref="Language"/> current if the tables know it.</summary>
    public void ApplyLanguage()
    {
        if (!Localization.Of(Runtime).SetLanguage(Language)) return;
        OnLanguageApplied();
        OnApplied.Invoke(Log);
    }

    /// <summary>Runs after a successful change, before <see cref="OnApplied"/>.</summary>
    protected virtual void OnLanguageApplied() { }
}

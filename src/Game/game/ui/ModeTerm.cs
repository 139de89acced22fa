using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;

/// <summary>A line whose words depend on the mode just played, such as the result screen's line after a loss.</summary>
public sealed class ModeTerm : Component
{
    public LocalizedText? text;
    /// <summary>The term of each mode, by mode number; a mode beyond the list keeps the text's own term.</summary>
    public List<string> termsByMode = new();

    protected override void OnEnabled()
    {
        int mode = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
        if (text != null && mode >= 0 && mode < termsByMode.Count) text.Term = termsByMode[mode];
    }
}

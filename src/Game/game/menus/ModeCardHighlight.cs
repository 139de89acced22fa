using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// One mode card is lit at a time: the one the keys' focus is on, or, when the focus is on none of them
/// (the pointer plays), the stored mode, as the selection marks it. The focus starts on the stored mode.
/// </summary>
public sealed class ModeCardHighlight : Component
{
    public List<UiButton> cards = new();
    /// <summary>Each card's highlight, in the cards' order.</summary>
    public List<SceneObject> highlights = new();

    protected override void OnCreated()
    {
        int stored = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
        if (stored < 0 || stored >= cards.Count) stored = 0;
        for (int i = 0; i < cards.Count; i++) cards[i].FocusDefault = i == stored;
    }

    protected override void OnFrameTick()
    {
        int focused = UiFocus.Of(Runtime).Focused is UiButton b ? cards.IndexOf(b) : -1;
        int lit = focused >= 0 ? focused : Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
        for (int i = 0; i < highlights.Count; i++)
            if (highlights[i].ActiveSelf != (i == lit)) highlights[i].SetActive(i == lit);
    }
}

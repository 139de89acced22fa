using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Figures;
using Velcast.Utilities;

/// <summary>
/// Riding levels: how many children ride in the sleigh right now, out of its seats, shown in a panel under
/// the clock. Counted from the sleigh itself, so every way of climbing in or out shows at once.
/// </summary>
public sealed class AboardCounter : Component
{
    public SceneObject? panel;
    public UiText? text;
    [TagSelector] public string ridingParentTag = "RidingParent";
    [NamedBy(typeof(AnimatorParameters))] public string rideBool = "Ride";

    private int shown = -1;

    protected override void OnSceneStart()
    {
        bool riding = PlayMode.Of(Prefs) == PlayMode.Riding;
        panel?.SetActive(riding);
        Enabled = riding;
    }

    protected override void OnFrameTick()
    {
        var sleigh = Runtime.FindWithTag(ridingParentTag);
        var seats = Runtime.FindComponent<RidingManager>()?.insideCartObjects;
        int index = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);
        int total = seats != null && index >= 0 && index < seats.Count ? seats[index].objectsTransform.Count : 0;
        int aboard = sleigh?.Children.Count(c => c.ActiveSelf && c.GetComponent<AnimatorController>()?.GetBool(rideBool) == true) ?? 0;
        if (aboard == shown || text == null) return;
        shown = aboard;
        text.Text = $"{aboard} / {total}";
    }
}

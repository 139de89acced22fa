using Sleighbound.Engine.Core;

/// <summary>
/// Sets its hour when switched on. A level lists the switch of its hour among the objects its set-up
/// switches on, so the hour is there from the level's first picture, the objective card included.
/// </summary>
public sealed class HourSwitch : Component
{
    public HourOfDay? hourOfDay;
    /// <summary>"Day", "Dusk" or "Night".</summary>
    public string hour = "Day";

    protected override void OnEnabled()
    {
        switch (hour)
        {
            case "Day": hourOfDay?.setDay(); break;
            case "Dusk": hourOfDay?.setDusk(); break;
            case "Night": hourOfDay?.setNight(); break;
            default: Log.Error($"HourSwitch on {Owner.Name}: no hour called \"{hour}\""); break;
        }
    }
}

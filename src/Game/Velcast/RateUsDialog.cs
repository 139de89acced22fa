using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The rate-us prompt of the result screen: successes count up, failures down, and the dialog shows
/// once the count passes 1, starting the count again from 0.
/// </summary>
public sealed class RateUsDialog : Component
{
    public static readonly Published<RateUsDialog> Instance = new();

    public ObjectTemplate? rateUsDialogTemplate;
    private SceneObject? rateUsDialog;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnDestroyed()
    {
        if (Instance[Runtime] == this) Instance[Runtime] = null;
    }

    public void addRateUsCount()
    {
        int c = Saturated((long)Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0) + 1);
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, c);
        Log.Message("Add Rate Us Count");
        if (c <= 1) return;
        if (rateUsDialogTemplate == null)
        {
            Log.Error("Rate Us Dialog Missing!!!");
            return;
        }
        rateUsDialog = Runtime.Instantiate(rateUsDialogTemplate);
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0);
    }

    public void subtractRateUsCount()
    {
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, Saturated((long)Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0) - 1));
        Log.Message("Subtract Rate Us Count");
    }

    /// <summary>The dialog created last, if any.</summary>
    public SceneObject? CurrentDialog => rateUsDialog;

    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

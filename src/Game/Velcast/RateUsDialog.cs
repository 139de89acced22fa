using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Counts finished levels towards the rate-us prompt and opens it after every second success.</summary>
public sealed class RateUsDialog : Component
{
    public ObjectTemplate? rateUsDialogTemplate;
    private SceneObject? rateUsDialog;
    public static RateUsDialog? Instance;

    protected override void OnCreated() => Instance = this;

    public void addRateUsCount()
    {
        int count = Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0) + 1;
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, count);
        Log.Message("Add Rate Us Count");
        if (count <= 1) return;
        if (rateUsDialogTemplate != null) rateUsDialog = Runtime.Instantiate(rateUsDialogTemplate);
        else Log.Error("Rate Us Dialog Missing!!!");
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0);
    }

    public void subtractRateUsCount()
    {
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0) - 1);
        Log.Message("Subtract Rate Us Count");
    }
}

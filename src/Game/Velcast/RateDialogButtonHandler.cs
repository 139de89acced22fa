using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The rate and not-now buttons of the rate-us dialog.</summary>
public sealed class RateDialogButtonHandler : Component
{
    private const string storePagePrefix = "market://details?id=";
    /// <summary>After rating, the prompt returns only once successes outnumber failures by four.</summary>
    private const int countAfterRating = -2;

    public void rateUsButtonClicked()
    {
        SoundManager.Instance?.playButtonClickSound();
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, countAfterRating);
        Runtime.App.OpenAddress(storePagePrefix + Runtime.App.PackageIdentifier);
    }

    public void notNowButtonClicked()
    {
        SoundManager.Instance?.playButtonClickSound();
        Runtime.Destroy(Owner);
    }
}

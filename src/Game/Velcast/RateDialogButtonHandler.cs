using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The rate and not-now buttons of the rate-us dialog.</summary>
public sealed class RateDialogButtonHandler : Component
{
    /// <summary>After rating, the prompt waits until successes outnumber failures by four.</summary>
    public const int countAfterRating = -2;

    public void rateUsButtonClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, countAfterRating);
        StorePage.OpenGamePage(Runtime);
    }

    public void notNowButtonClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Runtime.Destroy(Owner);
    }
}

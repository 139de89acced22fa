using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// The card the free ride opens with, as a level opens with its objective: what there is to find and to
/// ride, and how far the player has got (gifts found, the best lap). Its one answer lets the ride begin.
/// </summary>
public sealed class FreeRideCard : Component
{
    public FreeRideGifts? gifts;
    public UiText? progressText;
    /// <summary>How many gifts there are and what each pays.</summary>
    public UiText? giftsText;

    protected override void OnEnabled() => show();

    /// <summary>Written again whenever the card opens.</summary>
    public void show()
    {
        var terms = Localization.Of(Runtime);
        int count = gifts?.gifts.Count ?? 0;
        if (giftsText != null) giftsText.Text = string.Format(CultureInfo.InvariantCulture, terms.TranslateOrFallback("FreeRide/CardGifts"), count, gifts?.coinsPerGift ?? 0);
        if (progressText == null) return;
        progressText.Text = string.Format(CultureInfo.InvariantCulture, terms.TranslateOrFallback("FreeRide/CardProgress"),
            gifts?.Found ?? 0, count, Best(FreeRideLap.BestKey), Best(FreeRideRound.BestKey));
    }

    private string Best(string key)
    {
        int tenths = FreeRideLap.Plausible(Prefs.GetInt(key, 0));
        return tenths > 0 ? FreeRideLap.Clock(tenths / 10.0) : "--:--";
    }

    /// <summary>Bound to the card's answer.</summary>
    public void letsRide()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Owner.SetActive(false);
    }
}

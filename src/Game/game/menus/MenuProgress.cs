using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The main menu's progress at a glance: the free ride's gifts found out of all, and its best lap. What
/// cannot be true of the stored values (marks past the gifts, an implausible lap) is shown as the free ride
/// itself would count it. Medals join here once levels keep them.
/// </summary>
public sealed class MenuProgress : Component
{
    public int giftCount = 12;
    public UiText? giftsText;
    public UiText? bestLapText;

    protected override void OnSceneStart()
    {
        int found = System.Numerics.BitOperations.PopCount((uint)FreeRideGifts.Masked(Prefs.GetInt(FreeRideGifts.FoundKey, 0), giftCount));
        if (giftsText != null) giftsText.Text = $"{found} / {giftCount}";
        int best = FreeRideLap.Plausible(Prefs.GetInt(FreeRideLap.BestKey, 0));
        if (bestLapText != null)
            bestLapText.Text = best > 0 ? TimeSpan.FromSeconds(best / 10.0).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture) : "--:--";
    }
}

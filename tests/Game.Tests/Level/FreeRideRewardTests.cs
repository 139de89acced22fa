/*
 * Drives the team's harness into hidden gifts in the game-play scene and checks what lands in the
 * in-memory preference store. Ride seeds the store before the scene opens, Drive then fires one
 * gift's trigger, and the tests read back coins, found marks, owned paints, HUD text and captured
 * log lines.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>What the free ride's gifts pay: coins for each, once, and the gold paint for all twelve, kept with the last mark.</summary>
public class FreeRideRewardTests
{
    private static GameWorld Ride(Action<Engine.Prefs.InMemoryPreferenceStore> prefs)
    {
        var w = new GameWorld(p => { p.SetInt("FreeMode", 1); prefs(p); }).Open("GamePlay");
        w.Run(0.2f);
        return w;
    }

    private static void Drive(GameWorld w, int gift)
    {
        var g = w.Runtime.FindAny("FreeRoamLevelHiddenGift" + gift)!;
        w.Runtime.SendTriggerEntered(g, w.Runtime.FindAny("Harness")!);
        w.Run(0.1f);
    }

    [Fact]
    public void EachGiftPaysOnceAndTheLastUnlocksTheGoldPaintInTheSameWrite()
    {
        // Eleven found already, 300 coins and the frost paint owned.
        var w = Ride(p => { p.SetInt(FreeRideGifts.FoundKey, (1 << 12) - 1 - (1 << 5)); p.SetInt("TotalCoins", 300); p.SetString("WorkshopOwned", "paint.frost"); });
        var gifts = w.Runtime.FindComponent<FreeRideGifts>()!;
        // Bit 4 is already set in the seeded mask (4095 - 32 = 4063), so this entry must pay
        // nothing.
        Drive(w, 4);
        Assert.Equal(300, w.Prefs.GetInt("TotalCoins"));

        // Gift 5 is the one clear bit; entering it twice must still add coinsPerGift a single
        // time.
        Drive(w, 5);
        Drive(w, 5);
        Assert.Equal(300 + gifts.coinsPerGift, w.Prefs.GetInt("TotalCoins"));
        Assert.Equal("paint.frost,paint.gold", w.Prefs.GetString("WorkshopOwned"));
        Assert.Equal("12 / 12", w.Runtime.FindAny("FreeRideGiftsText")!.GetComponent<UiText>()!.Text);
        Assert.Contains(w.Lines, l => l.Message.Contains("every gift found; paint.gold unlocked"));
    }

    [Fact]
    public void AGiftFoundWhileTheFileRefusesStaysInPlaceUnmarkedAndUnpaid()
    {
        var w = Ride(p => p.SetInt("TotalCoins", 300));
        // Refusal starts only after seeding and loading, so the 300 coins are already stored.
        w.Prefs.RefuseWrites = true;
        Drive(w, 2);
        Assert.True(w.Runtime.FindAny("FreeRoamLevelHiddenGift2")!.ActiveSelf);
        Assert.Equal(0, w.Prefs.GetInt(FreeRideGifts.FoundKey));
        Assert.Equal(300, w.Prefs.GetInt("TotalCoins"));

        // The log numbers gifts from one, so index 2 appears as gift 3.
        Assert.Contains(w.Lines, l => l.Message.StartsWith("Free ride: gift 3 not kept:"));
    }
}

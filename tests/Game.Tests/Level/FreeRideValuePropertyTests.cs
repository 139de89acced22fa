/*
 * Feeds generated gift masks and lap times through the store into a free ride and checks the HUD
 * against results worked out here from the same two numbers. FsCheck takes the ints from Values,
 * and the property opens a fresh world for each pair, runs it for 0.1 s, then reads the texts, the
 * log and the store. An ordinary value must show as it is, while an odd one must be reported once
 * and stay in the store unchanged.
 */
using System.Globalization;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The free ride's HUD on any stored values: it shows only what can be true, and says once when the store did not.</summary>
public class FreeRideValuePropertyTests
{
    public static class Values
    {
        // Whole-range ints, and the edges and bit patterns a damaged or foreign store would hold.
        public static Arbitrary<int> Int() =>
            Gen.OneOf(ArbMap.Default.GeneratorFor<int>(), Gen.Choose(-100, 40_000),
                      Gen.Elements(int.MinValue, int.MaxValue, -1, 0, 9, 10, 36_000, 36_001, 4095, 4096, 1 << 30),
                      Gen.Choose(0, 30).Select(b => 1 << b))
               .ToArbitrary();
    }

    [Property(Arbitrary = [typeof(Values)], MaxTest = 40)]
    public bool AnyStoredGiftsAndLapShowWhatCanBeTrueWithOneErrorEachOtherwise(int gifts, int lap)
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("FreeMode", 1);
            p.SetInt(FreeRideGifts.FoundKey, gifts);
            p.SetInt(FreeRideLap.BestKey, lap);
        }).Open("GamePlay");
        w.Run(0.1f);

        var shownGifts = w.Runtime.FindAny("FreeRideGiftsText")!.GetComponent<UiText>()!.Text;
        var shownLap = w.Runtime.FindAny("FreeRideLapText")!.GetComponent<UiText>()!.Text;
        int hidden = Enumerable.Range(0, 12).Count(i => !w.Runtime.FindAny($"FreeRoamLevelHiddenGift{i}")!.ActiveSelf);
        // Bits 0 to 11 stand for the twelve gifts, so 4095 is in order and 4096 is odd with no
        // gift found.
        bool giftsOdd = (gifts & ~0xFFF) != 0;
        bool lapOdd = lap != 0 && lap is < FreeRideLap.MinPlausibleTenths or > FreeRideLap.MaxPlausibleTenths;
        string best = shownLap.Split("·")[1].Trim();
        // Laps count in tenths: 754 is 75,400 ms and would read 1:15.4. The long factor keeps the
        // product from overflowing.
        bool bestOk = lapOdd || lap == 0
            ? best == "--:--"
            : best == TimeSpan.FromMilliseconds(lap * 100L).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);

        var errors = w.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToList();
        return (shownGifts == $"{hidden} / 12" && hidden == System.Numerics.BitOperations.PopCount((uint)(gifts & 0xFFF)) && bestOk
                && errors.Count == (giftsOdd ? 1 : 0) + (lapOdd ? 1 : 0)
                && w.Prefs.GetInt(FreeRideGifts.FoundKey) == gifts && w.Prefs.GetInt(FreeRideLap.BestKey) == lap)
               || Fail($"gifts {gifts}, lap {lap}: shown '{shownGifts}' with {hidden} hidden, '{shownLap}', errors: {string.Join(" | ", errors)}");
    }

    /// <summary>
    /// Throws with the figures of the case; the bool return type only lets it stand after ||.
    /// </summary>
    private static bool Fail(string why) => throw new Xunit.Sdk.XunitException(why);
}

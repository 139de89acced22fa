/*
 * Plays the free ride headless and checks its hidden gifts, the gate lap with its ghost, and the
 * round of the districts. Tests get a world from Ride, send trigger events for the Harness instead
 * of steering the team, advance time with Run, and then read the HUD and the preference store.
 * Best times are stored as whole tenths of a second, so the expected ranges are in tenths too.
 * FreeRideExploringTests uses the same Ride, Get and Text helpers.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The free ride: hidden gifts found for good, and a lap past the landmarks whose best time is kept.</summary>
public class FreeRideTests
{
    /// <summary>
    /// The caller's values go in after FreeMode and before the Runtime exists, so the scene finds
    /// them as if an earlier run had left them. The twelve frames of 0.2 s let it settle before
    /// anything is read.
    /// </summary>
    internal static GameWorld Ride(Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null)
    {
        var w = new GameWorld(p => { p.SetInt("FreeMode", 1); prefs?.Invoke(p); }).Open("GamePlay");
        w.Run(0.2f);
        return w;
    }

    /// <summary>
    /// Inactive objects are found as well, which the ActiveSelf checks on hidden panels and lights
    /// depend on; a wrong name throws with that name in the message.
    /// </summary>
    internal static SceneObject Get(GameWorld w, string name) => w.Runtime.FindAny(name) ?? throw new InvalidOperationException($"no '{name}'");
    internal static string Text(GameWorld w, string name) => Get(w, name).GetComponent<UiText>()!.Text;

    [Fact]
    public void AFoundGiftCountsOnceAndStaysFoundInTheNextRide()
    {
        var w = Ride();
        Assert.True(Get(w, "FreeRidePanel").ActiveSelf);
        Assert.False(Get(w, "TimerPanel").ActiveSelf);
        Assert.Equal("0 / 12", Text(w, "FreeRideGiftsText"));
        var gift = Get(w, "FreeRoamLevelHiddenGift3");
        w.Runtime.SendTriggerEntered(gift, Get(w, "Harness"));
        // The second entry comes before any frame has run, so counting once cannot depend on a
        // step in between.
        w.Runtime.SendTriggerEntered(gift, Get(w, "Harness"));
        w.Run(0.1f);
        Assert.Equal("1 / 12", Text(w, "FreeRideGiftsText"));
        Assert.False(gift.ActiveSelf);
        Assert.Equal(1 << 3, w.Prefs.GetInt(FreeRideGifts.FoundKey));

        // A new world on a new store, seeded with the mark just checked, stands in for the next
        // ride.
        var again = Ride(p => p.SetInt(FreeRideGifts.FoundKey, 1 << 3));
        Assert.Equal("1 / 12", Text(again, "FreeRideGiftsText"));
        Assert.False(Get(again, "FreeRoamLevelHiddenGift3").ActiveSelf);
        Assert.True(Get(again, "FreeRoamLevelHiddenGift4").ActiveSelf);
    }

    [Fact]
    public void TheLapCountsOnlyItsGatesInOrderAndKeepsTheBestTime()
    {
        var w = Ride();
        var harness = Get(w, "Harness");
        int gates = Content.Levels.FreeRoam.LapGates.Length;
        // Each pass also runs three frames (0.05 s), which count towards the lap being timed.
        void Pass(int i) { w.Runtime.SendTriggerEntered(Get(w, $"FreeRoamLevelLapGate{i}"), harness); w.Run(0.05f); }
        // Expects gate 0 to have been passed already. The closing pass of gate 0 also starts the
        // next lap, so calls can follow one another directly.
        void Lap(float secondsPerGate)
        {
            for (int i = 1; i < gates; i++) { w.Run(secondsPerGate); Pass(i); }
            w.Run(secondsPerGate);
            Pass(0);
        }

        Pass(2);   // out of order: nothing starts
        Assert.Equal(0, w.Prefs.GetInt(FreeRideLap.BestKey));
        Pass(0);
        Assert.True(Get(w, "FreeRoamLevelLapGate1").ActiveSelf);
        Assert.False(Get(w, "FreeRoamLevelLapGate0").ActiveSelf);
        Lap(4f);
        int first = w.Prefs.GetInt(FreeRideLap.BestKey);
        // Each gate takes 4 s plus three frames, about 40.5 tenths; the spare 10 tenths absorb
        // those extra frames.
        Assert.InRange(first, gates * 40, gates * 40 + 10);
        // A slower lap must leave the stored best alone; the 2 s one after it must replace it.
        Lap(6f);
        Assert.Equal(first, w.Prefs.GetInt(FreeRideLap.BestKey));
        Lap(2f);
        Assert.True(w.Prefs.GetInt(FreeRideLap.BestKey) < first);
        Assert.Contains("·", Text(w, "FreeRideLapText"));
    }

    // Values left in the store by a damaged file or an older game: the HUD shows what can be true, and says why once.
    [Theory]
    [InlineData(FreeRideGifts.FoundKey, 1 << 3, "1 / 12", null)]
    [InlineData(FreeRideGifts.FoundKey, -1, "12 / 12", "holds -1, which marks gifts the free ride does not have (it has 12)")]
    [InlineData(FreeRideGifts.FoundKey, 4096, "0 / 12", "holds 4096, which marks gifts")]
    [InlineData(FreeRideGifts.FoundKey, (1 << 12) | 1, "1 / 12", "holds 4097, which marks gifts")]
    [InlineData(FreeRideLap.BestKey, 600, "--:--  ·  1:00.0", null)]
    [InlineData(FreeRideLap.BestKey, 0, "--:--  ·  --:--", null)]
    [InlineData(FreeRideLap.BestKey, int.MaxValue, "--:--  ·  --:--", "holds 2147483647, not a lap from 1 s to 3600 s in tenths; it counts as no best lap")]
    [InlineData(FreeRideLap.BestKey, -30, "--:--  ·  --:--", "holds -30, not a lap")]
    [InlineData(FreeRideLap.BestKey, 5, "--:--  ·  --:--", "holds 5, not a lap")]
    public void AStoredValueOutOfRangeShowsWhatCanBeTrueWithOneErrorLine(string key, int stored, string shown, string? error)
    {
        var w = Ride(p => p.SetInt(key, stored));
        var text = key == FreeRideGifts.FoundKey ? "FreeRideGiftsText" : "FreeRideLapText";
        // Only bits 0 to 11 stand for gifts. With -1 every bit is set, so all twelve count; 4096
        // is bit 12 alone and counts none; 4097 adds bit 0 and counts one. A lap of 600 tenths
        // reads 1:00.0.
        Assert.Equal(shown, Text(w, text));
        var errors = w.Lines.Where(l => l.Kind == Engine.Logging.LogKind.Error).Select(l => l.Message).ToList();
        if (error == null) Assert.Empty(errors);
        else Assert.Contains($"Preference {key} {error}", Assert.Single(errors));
        Assert.Equal(stored, w.Prefs.GetInt(key));   // read, never overwritten for being odd
    }

    [Fact]
    public void AnImplausibleBestIsBeatenByTheFirstLap()
    {
        // Three tenths of a second is below the 1 s minimum. Taken at face value it could not be
        // beaten by the lap driven here.
        var w = Ride(p => p.SetInt(FreeRideLap.BestKey, 3));
        var harness = Get(w, "Harness");
        int gates = Content.Levels.FreeRoam.LapGates.Length;
        // Time runs after each gate, gate 0 included, so the closing pass comes gates × 2 s after
        // the start, which is gates × 20 tenths.
        for (int i = 0; i < gates; i++) { w.Runtime.SendTriggerEntered(Get(w, $"FreeRoamLevelLapGate{i}"), harness); w.Run(2f); }
        w.Runtime.SendTriggerEntered(Get(w, "FreeRoamLevelLapGate0"), harness);
        w.Run(0.1f);
        Assert.InRange(w.Prefs.GetInt(FreeRideLap.BestKey), gates * 20, gates * 20 + 10);
    }

    [Fact]
    public void TheFirstArchAnnouncesEachLapAndTheBestLapsGhostRidesTheNextOneAsItWasDriven()
    {
        var w = Ride();
        Assert.True(w.Runtime.FindAny("FreeRideCardButton")!.GetComponent<UiButton>()!.Click());
        var harness = Get(w, "Harness");
        var banner = Get(w, "FreeRideLapBanner");
        int gates = Content.Levels.FreeRoam.LapGates.Length;
        // Unlike the lap test's helper this runs no frames, so the test controls exactly how many
        // frames lie between a gate and a recorded pose.
        void Pass(int i) => w.Runtime.SendTriggerEntered(Get(w, $"FreeRoamLevelLapGate{i}"), harness);
        // the team slides west along Market Street, the same way each lap, frame by frame
        var driven = new List<System.Numerics.Vector3>();
        // Drives 300 frames (5 s) without closing the lap; the caller passes gate 0 before and
        // after. Positions go to seen if given, and each gets the frame index once that frame has
        // run.
        void Lap(List<System.Numerics.Vector3>? seen, Action<int>? each = null)
        {
            for (int k = 0; k < 300; k++)
            {
                // Gate 1 falls at k = 59, gate 2 at k = 119 and so on, stopping before the index
                // runs past the last gate.
                if (k % 60 == 59 && k / 60 + 1 < gates) Pass(k / 60 + 1);
                harness.Transform.Position = new System.Numerics.Vector3(20 - 0.1f * k, 0.5f, -2);
                w.Run(GameWorld.Frame);
                seen?.Add(harness.Transform.Position);
                each?.Invoke(k);
            }
        }

        Assert.False(banner.ActiveSelf);
        Pass(0);
        w.Run(GameWorld.Frame);
        Assert.True(banner.ActiveSelf);
        Assert.Equal("Lap on! Through every arch and back to this one.", Text(w, "FreeRideLapBannerText"));
        // No best lap exists yet, so there is nothing for a ghost to replay.
        Assert.Null(w.Runtime.FindAny("Ghost"));
        Lap(driven);
        Assert.False(banner.ActiveSelf);   // four seconds on, the line has gone

        // This one pass closes the first lap and opens the second, so the banner has to announce
        // both.
        Pass(0);
        w.Run(GameWorld.Frame);
        int best = w.Prefs.GetInt(FreeRideLap.BestKey);
        // The lap spans the single frame after the start plus 300 driven ones: 301 / 60 is about
        // 5.02 s, or 50 tenths, with a little room for rounding.
        Assert.InRange(best, 49, 52);
        Assert.True(banner.ActiveSelf);
        Assert.Equal($"New best lap {FreeRideLap.Clock(best / 10.0)}!  ·  Lap on! Race your ghost, best {FreeRideLap.Clock(best / 10.0)}.", Text(w, "FreeRideLapBannerText"));
        var ghost = Get(w, "Ghost").FindChild("GhostHarness")!.Transform;
        // the ghost rides the lap as it was driven: on the recorded frames it stands where the team stood, well
        // within the 0.1 a frame behind or ahead would put it (between samples it follows a straight line)
        var off = new List<float>();
        // Both laps run one frame between gate 0 and k = 0, so driven[k] and the ghost at k are
        // equally far into their laps. Every third frame is compared, from k = 2 to k = 287,
        // leaving out the last few before the finish.
        Lap(null, k => { if (k % 3 == 2 && k < 290) off.Add(System.Numerics.Vector3.Distance(ghost.Position, driven[k])); });
        Assert.All(off, d => Assert.True(d < 0.05f, $"the ghost is {d} from the recorded pose"));
        Assert.Contains(w.Lines, l => l.Message.StartsWith("Ghost of FreeRoamLap:"));

        // the next ride with the best lap gone from the store: the ghost kept for it races no one
        w.Prefs.DeleteKey(FreeRideLap.BestKey);
        // Reopening the scene in the same world keeps its store and whatever else the first ride
        // left there.
        w.Open("GamePlay");
        w.Run(0.2f);
        w.Runtime.SendTriggerEntered(Get(w, "FreeRoamLevelLapGate0"), Get(w, "Harness"));
        w.Run(GameWorld.Frame);
        Assert.Equal("Lap on! Through every arch and back to this one.", Text(w, "FreeRideLapBannerText"));
        // Passes whether the ghost is absent or merely inactive.
        Assert.True(w.Runtime.FindAny("Ghost") is not { ActiveInHierarchy: true });
    }

    [Fact]
    public void TheRoundForEveryDistrictCountsEachStopOnceInAnyOrderAndKeepsTheBest()
    {
        var w = Ride();
        var harness = Get(w, "Harness");
        var round = w.Runtime.FindComponent<FreeRideRound>()!;
        var keys = Content.Levels.FreeRoam.Districts.Select(d => d.Key).ToArray();
        void Enter(string name) { w.Runtime.SendTriggerEntered(Get(w, name), harness); w.Run(0.05f); }
        // Starts a round and makes the given stops, which may be fewer than all five. The start
        // light must go out and every stop must light up before the first is entered.
        void Round(float secondsPerStop, int[] order)
        {
            Enter("FreeRoamLevelRoundStart");
            Assert.True(round.IsTiming);
            Assert.False(Get(w, "FreeRoamLevelRoundStart").ActiveSelf);
            Assert.All(keys, k => Assert.True(Get(w, "FreeRoamLevelRoundStop" + k).ActiveSelf));
            foreach (int k in order) { w.Run(secondsPerStop); Enter("FreeRoamLevelRoundStop" + keys[k]); }
        }

        // a stop before the round starts counts for nothing
        Enter("FreeRoamLevelRoundStop" + keys[0]);
        // The trigger event was sent although the stop's light is off, so the round itself has to
        // ignore it.
        Assert.False(round.IsTiming);
        Assert.False(Get(w, "FreeRoamLevelRoundStop" + keys[0]).ActiveSelf);

        Round(3f, [4, 2, 0]);
        Assert.Equal(3, round.stopsMade);
        Assert.StartsWith("Districts 3 / 5  ·  ", Text(w, "FreeRideRoundText"));
        Assert.False(Get(w, "FreeRoamLevelRoundStop" + keys[2]).ActiveSelf);
        // the same stop again, and the start light while the round runs, change nothing
        Enter("FreeRoamLevelRoundStop" + keys[2]);
        Enter("FreeRoamLevelRoundStart");
        Assert.Equal(3, round.stopsMade);
        foreach (int k in new[] { 1, 3 }) { w.Run(3f); Enter("FreeRoamLevelRoundStop" + keys[k]); }
        Assert.False(round.IsTiming);
        int first = w.Prefs.GetInt(FreeRideRound.BestKey);
        // Five stops at 3 s, the three frames run after each entry and the two ignored entries add
        // up to 921 frames: 15.35 s, inside 150 to 156 tenths.
        Assert.InRange(first, 150, 156);
        Assert.StartsWith("New best round", Text(w, "FreeRideRoundText"));
        Assert.True(Get(w, "FreeRoamLevelRoundStart").ActiveSelf);

        // At 4 s a stop this round takes about 20 s, so it reports its time without becoming the
        // best.
        Round(4f, [0, 1, 2, 3, 4]);
        Assert.Equal(first, w.Prefs.GetInt(FreeRideRound.BestKey));
        Assert.StartsWith("Round in", Text(w, "FreeRideRoundText"));
        // The result stays on the panel for a while; after 6.5 s it must have gone.
        w.Run(6.5f);
        Assert.False(Get(w, "FreeRideRoundPanel").ActiveSelf);
        Round(1f, [3, 1, 4, 0, 2]);
        Assert.True(w.Prefs.GetInt(FreeRideRound.BestKey) < first);
    }

    [Fact]
    public void AnImplausibleBestRoundIsOneErrorLineAndCountsAsNone()
    {
        var w = Ride(p => p.SetInt(FreeRideRound.BestKey, -4));
        Assert.Contains(w.Lines, l => l.Kind == Engine.Logging.LogKind.Error && l.Message.Contains("Preference FreeRideBestRound holds -4, not a round"));
        // The odd value is reported but left in the store, as with the lap and the gifts.
        Assert.Equal(-4, w.Prefs.GetInt(FreeRideRound.BestKey));
    }
}

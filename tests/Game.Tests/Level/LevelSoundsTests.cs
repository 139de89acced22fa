/*
 * Plays moments of the game-play scene in a headless GameWorld and asks its audio which clips are
 * sounding. Play opens a level or a free ride and gets it under way, then a test triggers an event
 * and samples the sound. The events table pairs each event with its mode, level, action and clip,
 * and the theory over it wants silence before the action and sound straight after. An action must
 * therefore stop while its clip is still playing.
 */
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The music and the event sounds of the real game-play scene, heard by the headless playback tracking.</summary>
public class LevelSoundsTests
{
    private static GameWorld Play(int mode, int level, int free = 0)
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            p.SetInt("FreeMode", free);
        }).Open("GamePlay");
        w.Run(0.1f);
        // A level is started by its OK button, which a free ride does not press here. Asserting
        // the click makes a failed start show up here and not later as a silent clip.
        if (free == 0) Assert.True(Get(w, "ObjectiveOkButton").GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        return w;
    }

    private static SceneObject Get(GameWorld w, string name) => w.Runtime.FindAny(name) ?? throw new InvalidOperationException($"no '{name}'");
    private static bool Sounding(GameWorld w, string clip) => w.Runtime.Audio.IsPlaying(clip);

    [Theory]
    [InlineData(0, 0, SoundLibrary.MusicDelivery)]
    [InlineData(1, 0, SoundLibrary.MusicRiding)]
    [InlineData(2, 0, SoundLibrary.MusicFlying)]
    [InlineData(2, 1, SoundLibrary.MusicFreeRide)]
    public void EachWayOfPlayingHasItsOwnTuneAndOnlyThat(int mode, int free, string tune)
    {
        var w = Play(mode, 0, free);
        w.Run(20);
        // Compares each tune both ways, so a second tune playing alongside the right one fails as
        // well as a missing one.
        foreach (var other in SoundLibrary.Tunes) Assert.Equal(other == tune, Sounding(w, other));
        Assert.DoesNotContain(w.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    /// <summary>Each event of a level, played as the team would play it, and the clip it must sound.</summary>
    private static readonly Dictionary<string, (int Mode, int Level, Action<GameWorld> Act, string Clip)> events = new()
    {
        ["a house reached: the gift lands in the chimney"] = (0, 1, w =>
        {
            w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel1Goal"), Get(w, "Harness"));
            w.Run(1.5f);
            // still in the air: the landing is what sounds
            Assert.False(Sounding(w, SoundLibrary.Delivery));
            // Brings the total to 1.9 s after the trigger, so the clip has to start between 1.5 s
            // and 1.9 s.
            w.Run(0.4f);
        }, SoundLibrary.Delivery),
        ["a checkpoint passed"] = (1, 2, w =>
        {
            // Ends step 0 by hand, so the checkpoint of step 1 can be entered without playing the
            // first step.
            w.Runtime.FindComponent<LevelSteps>()!.stepDone(0);
            w.Run(0.1f);
            w.Runtime.SendTriggerEntered(Get(w, "RidingLevel2Step1Checkpoint0"), Get(w, "Harness"));
        }, SoundLibrary.Checkpoint),
        ["the parking gift filled"] = (0, 2, w => Park(w, "DeliveryLevel2Goal"), SoundLibrary.Parked),
        ["children climbed aboard"] = (1, 2, w =>
        {
            Park(w, "RidingLevel2Step0Goal");
            w.Run(1f);
            Assert.False(Sounding(w, SoundLibrary.PickUp));
            w.Run(0.5f);
        }, SoundLibrary.PickUp),
        ["children got off"] = (1, 2, w =>
        {
            Park(w, "RidingLevel2Step0Goal");
            w.Run(1.5f);
            // Skips the checkpoints of step 1, leaving the level's last goal as the one to park
            // at.
            w.Runtime.FindComponent<LevelSteps>()!.stepDone(1);
            w.Run(0.1f);
            Park(w, "RidingLevel2Goal");
            w.Run(1.5f);
        }, SoundLibrary.DropOff),
        ["a gift thrown from the air"] = (2, 0, w => w.Runtime.FindComponent<AirGiftsHandler>()!.throwGift(), SoundLibrary.Throw),
        ["the level won"] = (0, 0, w => w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel0Goal"), Get(w, "Harness")), SoundLibrary.Success),
        ["the time ran out"] = (0, 0, w =>
        {
            // Restarts the countdown at 2 s, so a run of 2.2 s passes zero without waiting out the
            // level's own time.
            Timer.Instance[w.Runtime]!.StartTimer(2);
            w.Run(2.2f);
        }, SoundLibrary.Failure),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the rest by name.
    /// </summary>
    public static TheoryData<string> Events() => new(events.Keys);

    [Theory]
    [MemberData(nameof(Events))]
    public void EveryEventOfALevelSoundsItsClip(string what)
    {
        var (mode, level, act, clip) = events[what];
        var w = Play(mode, level);
        Assert.False(Sounding(w, clip));
        act(w);
        Assert.True(Sounding(w, clip), $"{what}: {clip} is silent");
        Assert.DoesNotContain(w.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void TheCountdownTicksOnlyInItsLastTenSeconds()
    {
        var w = Play(0, 0);
        var timer = Timer.Instance[w.Runtime]!;
        timer.StartTimer(12);
        var ticks = new List<bool>();
        var text = Get(w, "TimeText").GetComponent<UiText>()!;
        for (int second = 0; second < 4; second++)
        {
            // Steps single frames until the shown time changes, so the tick is sampled on the
            // frame the second turns. The timer must be running, since only a changed text ends
            // the loop.
            var before = text.Text;
            while (text.Text == before) w.Runtime.Step(GameWorld.Frame);
            ticks.Add(Sounding(w, SoundLibrary.HurryTick));
            w.Run(0.2f);
            Assert.False(Sounding(w, SoundLibrary.HurryTick), "a tick is over long before the next second");
        }
        // 11 left, then 10, 9, 8
        Assert.Equal([false, true, true, true], ticks);
    }

    /// <summary>
    /// Enters the goal's trigger once, then reports 250 stays in a row without running the world in
    /// between, so the waits that callers add count from the end of the parking.
    /// </summary>
    private static void Park(GameWorld w, string light)
    {
        var target = Get(w, light);
        var sleigh = w.Runtime.FindWithTag("RidingParent")!;
        w.Runtime.SendTriggerEntered(target, sleigh);
        for (int i = 0; i < 250; i++) w.Runtime.SendTriggerStaying(target, sleigh);
    }
}

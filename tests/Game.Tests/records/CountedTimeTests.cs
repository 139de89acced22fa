using Sleighbound.Engine.Ui;
using Sleighbound.Game.Tests.Level;

namespace Sleighbound.Game.Tests.records;

/// <summary>The time a won level counts for its best and medal: the clock, the bonus gifts and the spilled cocoa.</summary>
public class CountedTimeTests
{
    [Theory]
    // clock, bonus seconds off, cocoa left in each cup, counted time
    [InlineData(50f, 0f, new float[0], 50f)]
    [InlineData(50f, 6f, new float[0], 44f)]
    [InlineData(50f, 0f, new[] { 100f, 82f }, 51.8f)]
    [InlineData(50f, 6f, new[] { 75.4f, 90f }, 47.5f)]
    [InlineData(4f, 10f, new[] { 100f }, 0f)]
    // a cup cannot hold more than full nor less than empty: a stray value never pays back time
    [InlineData(50f, 0f, new[] { 130f, -20f }, 60f)]
    public void TheClockLessTheBonusPlusATenthOfASecondForEachPercentSpilled(float clock, float bonus, float[] cups, float counted)
    {
        var time = new CountedTime(clock, bonus, CountedTime.spilled(cups));
        Assert.Equal(counted, time.counted, 3);
        Assert.Equal(bonus > 0 || cups.Any(c => c < 100), time.adjusted);
    }

    [Fact]
    public void AWonRideKeepsTheCountedTimeAsItsBestAndTheResultScreenSaysWhatMovedIt()
    {
        var w = new GameWorld(p => { p.SetInt("SelectedMode", 1); p.SetInt("SelectedLevel", 7); }).Open("GamePlay");
        w.Run(0.1f);
        Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        var harness = w.Runtime.FindAny("Harness")!;
        w.Runtime.SendTriggerEntered(w.Runtime.FindAny("RidingLevel7Obstacle1Bonus0")!, harness);
        w.Runtime.SendTriggerEntered(w.Runtime.FindAny("RidingLevel7Obstacle1Bonus1")!, harness);
        // on to the first gentle leg, its cup knocked about by the test rather than by a drive
        w.Runtime.FindComponent<LevelSteps>()!.stepDone(0);
        w.Run(0.1f);
        w.Runtime.FindComponent<CocoaComfort>()!.comfort = 77.6f;
        w.Run(60f);
        float clock = w.Runtime.FindComponent<LevelClock>()!.now;
        GameController.Instance[w.Runtime]!.LevelCompleted();
        float counted = clock - 6 + 2.2f;

        Assert.InRange(w.Prefs.GetInt(LevelRecords.bestKey(1, 7)) / 1000f, counted - 0.03f, counted + 0.03f);
        Assert.InRange(w.Prefs.GetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME) / 1000f, clock - 0.03f, clock + 0.03f);
        Assert.Contains(w.Lines, l => l.Message.Contains("bonus -6 s, cocoa spilled 22% +2.2 s"));
        w.Run(3.5f);
        Assert.Equal("GameComplete", w.Scene);
        string Text(string name) => w.Runtime.FindAny(name)!.GetComponent<UiText>()!.Text;
        Assert.Equal(LevelRecords.format(w.Prefs.GetInt(PrefsConstants.LAST_LEVEL_TIME) / 1000f), Text("LevelCompleteScreenTime"));
        Assert.Equal($"{LevelRecords.format(w.Prefs.GetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME) / 1000f)} on the clock\n-6 s gifts  ·  +2.2 s cocoa (22% spilled)",
            Text("LevelCompleteScreenCounted"));
    }
}

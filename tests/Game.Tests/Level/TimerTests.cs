/*
 * Checks the level countdown: its text, its one-second ticks, the hurry warning, expiry, and
 * pausing, resuming or restarting. Tests build their own LevelFixture with a single level time,
 * press OK to start the countdown, then step it with NextTick or run exact stretches of game time.
 * Runs stop just short of or just past a full second, so a tick that comes early, late or twice
 * changes the text.
 */
using Sleighbound.Engine.Logging;

namespace Sleighbound.Game.Tests.Level;

public class TimerTests
{
    /// <summary>A delivery level of the given time, past its objective screen and its first 5 s of scene time.</summary>
    private static LevelFixture Running(float levelTime)
    {
        var f = new LevelFixture(p => p.SetInt("SelectedMode", 0), times: [levelTime]);
        f.Run(5.1f);
        f.PressOk();
        return f;
    }

    /// <summary>
    /// Hours are dropped: 3725 s is 62 min 5 s and shows as 02:05. The 600 s case checks the step
    /// down across a full minute.
    /// </summary>
    [Theory]
    [InlineData(90f, "01:30", "01:29")]
    [InlineData(3725f, "02:05", "02:04")]
    [InlineData(59f, "00:59", "00:58")]
    [InlineData(600f, "10:00", "09:59")]
    public void ShowsMinutesAndSecondsAtTheStartAndAfterOneTick(float levelTime, string atStart, string afterTick)
    {
        var f = Running(levelTime);
        Assert.Equal(atStart, f.TimerText.Text);
        Assert.Equal(afterTick, f.NextTick());
    }

    [Fact]
    public void TicksComeEverySecondOfGameTime()
    {
        var f = Running(90);
        f.Run(0.95f);
        Assert.Equal("01:30", f.TimerText.Text);
        f.Run(0.1f);
        Assert.Equal("01:29", f.TimerText.Text);
        f.Runtime.Time.TimeScale = 0.5f;
        // At half speed 1.8 s adds only 0.9 s of game time, 1.95 s in all, so the second tick is
        // not yet due; the next 0.2 s adds 0.1 and brings it.
        f.Run(1.8f);
        Assert.Equal("01:29", f.TimerText.Text);
        f.Run(0.2f);
        Assert.Equal("01:28", f.TimerText.Text);
    }

    [Fact]
    public void TheHurryWarningShowsFromTenThroughTwoSeconds()
    {
        var f = Running(13);
        var shown = new List<(string Text, bool Hurry)>();
        while (!f.IsOn("LevelFailedDialog"))
        {
            var text = f.NextTick(200);
            shown.Add((text, f.IsOn("HurryText")));
            // The entry for zero is added before leaving the loop, so the list ends with 00:00.
            if (text == "00:00") break;
        }
        var expected = new List<(string, bool)>
        {
            ("00:12", false), ("00:11", false), ("00:10", true), ("00:09", true), ("00:08", true), ("00:07", true),
            ("00:06", true), ("00:05", true), ("00:04", true), ("00:03", true), ("00:02", true), ("00:01", false), ("00:00", false),
        };
        Assert.Equal(expected, shown);
        Assert.Contains(f.Lines, l => l.Message == "Hide HurryTrue" && l.Kind == LogKind.Message);
    }

    [Fact]
    public void TheLevelFailsOnTheTickThatShowsZero()
    {
        var f = Running(3);
        Assert.Equal("00:02", f.NextTick());
        Assert.Equal("00:01", f.NextTick());
        Assert.DoesNotContain(f.Lines, l => l.Message.Contains("Time's Up"));
        Assert.Equal("00:00", f.NextTick());
        Assert.Contains(f.Lines, l => l.Message == "Time's Up . . . . .. . . . .  .");
        Assert.True(f.IsOn("LevelFailedDialog"));
        // The status is held per runtime, so it is looked up with this fixture's own.
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus[f.Runtime]);
    }

    /// <summary>
    /// The text drops the fraction and never goes below zero. From 2.5 the ticks give 1.5, 0.5 and
    /// -0.5, and only the last one fails the level, although 00:00 was already on show.
    /// </summary>
    [Fact]
    public void AFractionalTimeEndsOnTheTickBetweenMinusOneAndZeroShowingZero()
    {
        var f = Running(2.5f);
        Assert.Equal("00:02", f.TimerText.Text);
        Assert.Equal("00:01", f.NextTick());          // 1.5
        Assert.False(f.IsOn("LevelFailedDialog"));
        Assert.Equal("00:00", f.NextTick());          // 0.5: not yet over
        Assert.False(f.IsOn("LevelFailedDialog"));
        f.Run(1.05f);                                 // -0.5
        Assert.Equal("00:00", f.TimerText.Text);
        Assert.True(f.IsOn("LevelFailedDialog"));
        Assert.Single(f.Lines, l => l.Message == "Time's Up . . . . .. . . . .  .");
    }

    [Fact]
    public void AResumedCountdownDoesNotCatchUp()
    {
        var f = Running(90);
        f.Run(0.5f);
        f.Timer.PauseTimer();
        f.Run(7);
        Assert.Equal("01:30", f.TimerText.Text);
        f.Timer.ResumeTimer();
        // The half second before the pause is not carried over: a full second passes after the
        // resume before the next tick.
        f.Run(0.95f);
        Assert.Equal("01:30", f.TimerText.Text);
        f.Run(0.1f);
        Assert.Equal("01:29", f.TimerText.Text);
        f.Run(0.95f);
        Assert.Equal("01:28", f.TimerText.Text);
    }

    [Fact]
    public void ResumingARunningCountdownAddsNoSecondTickSchedule()
    {
        var f = Running(90);
        f.Timer.ResumeTimer();
        f.Timer.ResumeTimer();
        // Three ticks take 90 to 87; extra schedules would have brought the text lower.
        f.Run(3.05f);
        Assert.Equal("01:27", f.TimerText.Text);
    }

    [Fact]
    public void StartingARunningCountdownRestartsItWithASingleSchedule()
    {
        var f = Running(90);
        f.Run(2.5f);
        f.Timer.StartTimer(30);
        Assert.Equal("00:30", f.TimerText.Text);
        // Three ticks from 30 give 27. Had the old schedule lived on, its ticks 0.5, 1.5 and 2.5 s
        // after the restart would have made it 24.
        f.Run(3.02f);
        Assert.Equal("00:27", f.TimerText.Text);
    }

    [Fact]
    public void AShortCountdownShowsNoWarningInTheFirstFiveSecondsOfTheScene()
    {
        var f = new LevelFixture(p => p.SetInt("SelectedMode", 0), times: [9]);
        f.Run(0.5f);
        f.PressOk();
        // Scene time is now 4.7 s, so no warning shows although 5 s remain. The tick at 5.5 s is
        // the first one late enough to show it.
        f.Run(4.2f);
        Assert.Equal("00:05", f.TimerText.Text);
        Assert.False(f.IsOn("HurryText"));
        f.Run(1.0f);
        Assert.Equal("00:04", f.TimerText.Text);
        Assert.True(f.IsOn("HurryText"));
    }

    [Fact]
    public void AMissingTimeTextIsReportedOnEveryTickAndTheCountdownGoesOn()
    {
        var f = new LevelFixture(p => p.SetInt("SelectedMode", 0), times: [12]);
        f.Timer.TimerText = null;
        f.Run(5.1f);
        f.PressOk();
        f.Run(3.05f);
        Assert.Equal(3, f.Lines.Count(l => l.Message == "Timer Text Missing!!!" && l.Kind == LogKind.Error));
        // Three ticks from 12 leave 9, inside the warning range, which shows that the countdown
        // went on without its text.
        Assert.True(f.IsOn("HurryText"));
    }

    [Fact]
    public void ExpiryLeavesTheCountdownRunningSoResumeDoesNothing()
    {
        var f = Running(1);
        f.NextTick();
        Assert.True(f.IsOn("LevelFailedDialog"));
        f.Timer.ResumeTimer();
        // Game time must pass for the check to mean anything: 2.5 s would hold two more ticks, and
        // neither may report the end again.
        f.Runtime.Time.TimeScale = 1;
        f.Run(2.5f);
        Assert.Single(f.Lines, l => l.Message.StartsWith("Time's Up"));
    }
}

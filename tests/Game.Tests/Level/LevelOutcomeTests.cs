/*
 * Checks what the end of a level does to coins, progress, dialogs, time scale and the result
 * scene. Playing opens a LevelFixture on the chosen level and presses OK; a test then calls the
 * controller directly or lets the clock run out. The first outcome counts: a later completion or
 * failure of the same level must change nothing. After an outcome the game runs at a time scale of
 * 0.01, so the waits for the result scene are measured in real seconds.
 */
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.Level;

public class LevelOutcomeTests
{
    /// <summary>
    /// Mode and level are stored first and the extra preferences after them, so a test can also
    /// override the choice.
    /// </summary>
    private static LevelFixture Playing(int mode, int level, Action<InMemoryPreferenceStore>? more = null, float[]? times = null)
    {
        var f = new LevelFixture(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            more?.Invoke(p);
        }, times: times);
        f.PressOk();
        return f;
    }

    [Fact]
    public void CompletingPaysTheRewardPausesAndOpensTheResultSceneThreeRealSecondsLater()
    {
        var f = Playing(0, 0, p => p.SetInt("TotalCoins", 1000));
        // The fixture starts with Successful, so the status is set to Fail to prove that
        // LevelCompleted changes it.
        GameController.levelCompleteStatus[f.Runtime] = LevelCompleteStatus.Fail;

        f.Controller.LevelCompleted();

        Assert.Equal(2000, f.Prefs.GetInt("TotalCoins"));
        Assert.Equal(0.01f, f.Runtime.Time.TimeScale, 4);
        Assert.True(f.IsOn("LevelCompleteDialog"));
        Assert.Equal(LevelCompleteStatus.Successful, GameController.levelCompleteStatus[f.Runtime]);
        // The two runs stop at 2.9 and 3.05 real seconds, on either side of the three-second wait.
        // In scaled time that is only about 0.03 s, so a wait on the scaled clock would not be
        // over.
        f.Run(2.9f);
        Assert.Equal(LevelFixture.SceneName, f.Scene);
        f.Run(0.15f);
        Assert.Equal("GameComplete", f.Scene);
        Assert.Equal(0.01f, f.Runtime.Time.TimeScale, 4);
    }

    [Fact]
    public void FailingShowsTheFailureDialogAndPaysNothing()
    {
        var f = Playing(1, 1, p => p.SetInt("TotalCoins", 50));
        f.Controller.levelFailed();
        Assert.Equal(50, f.Prefs.GetInt("TotalCoins"));
        Assert.True(f.IsOn("LevelFailedDialog"));
        Assert.False(f.IsOn("LevelCompleteDialog"));
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus[f.Runtime]);
        // Failing must not even create the progress entry for the mode.
        Assert.False(f.Prefs.HasKey("UnlockedLevelsCount_1"));
        f.Run(3.05f);
        Assert.Equal("GameComplete", f.Scene);
    }

    /// <summary>
    /// Progress rises by one only when the finished level equals the stored count, and stops at the
    /// bound. Level 4 with a count of 4 gives 5 under a bound of 6, but stays at 4 under a bound of
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, null, 4)]      // the next level in order
    [InlineData(0, 1, 3, null, 3)]      // replaying an earlier level
    [InlineData(0, 9, 9, null, 9)]      // never past the default bound of 9
    [InlineData(1, 0, null, null, 1)]   // no progress stored yet
    [InlineData(2, 4, 4, 4, 4)]         // a stored bound
    [InlineData(2, 4, 4, 6, 5)]
    [InlineData(1, 5, 3, null, 3)]      // a level ahead of the progress
    public void TheProgressCountAdvancesOnlyForTheNextLevelInOrder(int mode, int level, int? progress, int? bound, int expected)
    {
        // Ten times make ten levels in each mode, so the row with level 9 has a level to play.
        var f = Playing(mode, level, p =>
        {
            if (progress is { } c) p.SetInt("UnlockedLevelsCount_" + mode, c);
            if (bound is { } b) p.SetInt("TotalLevels_" + mode, b);
        }, times: Enumerable.Repeat(60f, 10).ToArray());

        f.Controller.LevelCompleted();

        // The default of -1 keeps an entry that was never written apart from a real count.
        Assert.Equal(expected, f.Prefs.GetInt("UnlockedLevelsCount_" + mode, -1));
    }

    [Fact]
    public void ASecondCompletionOfTheSameLevelPaysNothing()
    {
        var f = Playing(0, 0, p => p.SetInt("TotalCoins", 0));
        for (int i = 0; i < 5; i++) f.Controller.LevelCompleted();
        Assert.Equal(1000, f.Prefs.GetInt("TotalCoins"));
        Assert.Equal(1, f.Prefs.GetInt("UnlockedLevelsCount_0"));
        // Of the five calls the first pays and the other four are each logged as ignored.
        Assert.Equal(4, f.Lines.Count(l => l.Message.Contains("LevelCompleted ignored")));
        f.Run(3.05f);
        Assert.Equal("GameComplete", f.Scene);
    }

    [Fact]
    public void ThrowingFiveGiftsPaysOneReward()
    {
        var f = Playing(2, 0, p => p.SetInt("TotalCoins", 100));
        for (int i = 0; i < 5; i++) f.Controller.TimedLevelComplete(3);
        // The throws complete after three seconds at normal speed. The second run then covers the
        // three real seconds before the result scene.
        f.Run(3.05f);
        Assert.True(f.IsOn("LevelCompleteDialog"));
        Assert.Equal(1100, f.Prefs.GetInt("TotalCoins"));
        f.Run(3.05f);
        Assert.Equal("GameComplete", f.Scene);
        Assert.Equal(1100, f.Prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void AFailureInsideTheThreeSecondsAfterAThrowWinsOverTheLateCompletion()
    {
        // The throw comes 2.99 s before the time runs out: at the paused scale the pending completion
        // is still due about one real second after the failure, well before the result scene opens.
        var f = Playing(2, 0, p => p.SetInt("TotalCoins", 500), times: [5]);
        // The throw comes at 2.01 s of a 5 s level, so its completion is due at 5.01 s, just after
        // the clock runs out.
        f.Run(2.01f);
        f.Controller.TimedLevelComplete(3);
        f.Run(2.95f);
        Assert.False(f.IsOn("LevelFailedDialog"));
        // The runs now add up to 5.06 s, so the level has failed and the last 0.01 s of the
        // throw's wait passes a hundred times slower.
        f.Run(0.1f);
        Assert.True(f.IsOn("LevelFailedDialog"));
        Assert.Equal(0.01f, f.Runtime.Time.TimeScale, 4);

        // Two real seconds are 0.02 scaled seconds: enough for the late completion to arrive and
        // be ignored, too few for the result scene to open.
        f.Run(2.0f);
        Assert.Equal(500, f.Prefs.GetInt("TotalCoins"));
        Assert.False(f.IsOn("LevelCompleteDialog"));
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus[f.Runtime]);
        Assert.Contains(f.Lines, l => l.Message.Contains("LevelCompleted ignored"));
        f.Run(1.0f);
        Assert.Equal("GameComplete", f.Scene);
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus[f.Runtime]);
        Assert.Equal(500, f.Prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void ACompletedLevelCannotFailAfterwards()
    {
        var f = Playing(0, 0, times: [2]);
        f.Controller.LevelCompleted();
        // The failure is called directly, so the test does not depend on the clock still running
        // after the completion.
        f.Controller.levelFailed();
        Assert.False(f.IsOn("LevelFailedDialog"));
        Assert.Equal(LevelCompleteStatus.Successful, GameController.levelCompleteStatus[f.Runtime]);
    }

    /// <summary>
    /// The reward is 1000. The last row still fits below int.MaxValue and must be exact, while the
    /// first two would pass it and must stop there instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(2_147_482_000, 2_147_483_000)]
    public void TheCoinTotalSaturatesInsteadOfWrapping(int stored, int expected)
    {
        var f = Playing(0, 0, p => p.SetInt("TotalCoins", stored));
        f.Controller.LevelCompleted();
        Assert.Equal(expected, f.Prefs.GetInt("TotalCoins"));
    }
}

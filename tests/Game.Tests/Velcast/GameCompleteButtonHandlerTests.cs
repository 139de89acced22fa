/*
 * Opens the real result scene for a chosen outcome and checks which screen shows, how the rate-us
 * count moves and where each button leads. Result prepares the prefs, the status and the slowed
 * time scale before it opens the scene, and the tests then click buttons by object name. A way on
 * writes its destination to the SceneToLoad pref and passes through the loading scene, so tests
 * that follow it to the end must run the world for a little over two seconds.
 */
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The real result scene: which screen shows, the rate-us count, and the ways on.</summary>
public class GameCompleteButtonHandlerTests
{
    /// <summary>
    /// The caller's prefs are applied after the defaults, so a test can override the selected
    /// level. The status is stored per runtime and must be set before Open, because the scene picks
    /// its screen from it.
    /// </summary>
    private static GameWorld Result(LevelCompleteStatus status, Action<InMemoryPreferenceStore>? prefs = null)
    {
        var world = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", 1);
            p.SetInt("SelectedLevel", 0);
            prefs?.Invoke(p);
        });
        GameController.levelCompleteStatus[world.Runtime] = status;
        // As the level's ending leaves it.
        world.Runtime.Time.TimeScale = 0.01f;
        return world.Open("GameComplete");
    }

    /// <summary>
    /// Click has to return true; a click that is refused fails the test with the button's name as
    /// the message.
    /// </summary>
    private static void Press(GameWorld world, string button) =>
        Assert.True(world.Runtime.FindAny(button)!.GetComponent<UiButton>()!.Click(), button);

    private static bool IsOn(GameWorld world, string name) => world.Runtime.FindAny(name)!.ActiveInHierarchy;

    /// <summary>
    /// A win adds one to the count and a loss takes one off, below zero too: -3 becomes -2 after a
    /// win. No case here reaches 2, so the prompt must stay away. With mode 1 and level 0 selected,
    /// only the win writes UnlockedLevel11.
    /// </summary>
    [Theory]
    [InlineData(LevelCompleteStatus.Successful, 0, 1)]
    [InlineData(LevelCompleteStatus.Successful, -3, -2)]
    [InlineData(LevelCompleteStatus.Fail, 0, -1)]
    [InlineData(LevelCompleteStatus.Fail, 1, 0)]
    public void TheResultShowsOneScreenAndMovesTheRateUsCount(LevelCompleteStatus status, int before, int after)
    {
        var world = Result(status, p => p.SetInt("RateUsDialogCount", before));
        bool success = status == LevelCompleteStatus.Successful;

        Assert.Equal(success, IsOn(world, "LevelCompleteScreen"));
        Assert.Equal(!success, IsOn(world, "LevelFailedScreen"));
        Assert.Equal(after, world.Prefs.GetInt("RateUsDialogCount"));
        Assert.Equal(success, world.Prefs.HasKey("UnlockedLevel11"));
        Assert.Null(world.Runtime.Find("RateUsDialogBox"));
        // Showing the result does not bring the speed back; that is left to the buttons that leave
        // the scene.
        Assert.Equal(0.01f, world.Runtime.Time.TimeScale, 4);
    }

    /// <summary>
    /// The stored 1 becomes 2 with this win, which opens the prompt and puts the count back to 0.
    /// </summary>
    [Fact]
    public void TheSecondSuccessInARowOpensTheRateUsPromptAndStartsTheCountAgain()
    {
        var world = Result(LevelCompleteStatus.Successful, p => p.SetInt("RateUsDialogCount", 1));
        Assert.NotNull(world.Runtime.Find("RateUsDialogBox"));
        Assert.Equal(0, world.Prefs.GetInt("RateUsDialogCount"));

        Press(world, "RateUsNotNowButton");
        // The prompt is looked for only after a frame has run, since the click alone need not have
        // removed it yet.
        world.Runtime.Step(GameWorld.Frame);
        Assert.Null(world.Runtime.Find("RateUsDialogBox"));
        Assert.Equal(0, world.Prefs.GetInt("RateUsDialogCount"));
    }

    /// <summary>
    /// The new selection is level + 1, held between 0 and the last index. With 2 levels, level 1
    /// would give 2 and is held at 1; with 0 levels the last index is -1, so the result is raised
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1)]
    [InlineData(8, null, 9)]
    [InlineData(9, null, 9)]    // the last of the default 10 levels stays the last
    [InlineData(1, 2, 1)]
    [InlineData(0, 3, 1)]
    [InlineData(4, 0, 0)]       // no levels counted: clamped to 0 rather than failing
    public void NextLevelMovesTheSelectionOnWithinTheLevelCount(int level, int? totalLevels, int expected)
    {
        var world = Result(LevelCompleteStatus.Successful, p =>
        {
            p.SetInt("SelectedLevel", level);
            // A null leaves the key unset, so the default level count applies.
            if (totalLevels is { } t) p.SetInt("TotalLevels", t);
        });

        Press(world, "NextLevelButton");

        Assert.Equal(expected, world.Prefs.GetInt("SelectedLevel"));
        Assert.Equal("LevelSelection", world.Prefs.GetString("SceneToLoad"));
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(LevelCompleteStatus.Successful, "NextLevelButton", "LevelSelection")]
    [InlineData(LevelCompleteStatus.Successful, "SuccessRetryButton", "GamePlay")]
    [InlineData(LevelCompleteStatus.Successful, "SuccessHomeButton", "MainMenu")]
    [InlineData(LevelCompleteStatus.Fail, "FailRetryButton", "GamePlay")]
    [InlineData(LevelCompleteStatus.Fail, "FailHomeButton", "MainMenu")]
    public void EveryWayOnGoesThroughTheLoadingSceneAtFullSpeedAndVolume(LevelCompleteStatus status, string button, string destination)
    {
        var world = Result(status);
        // A pause during the level's ending dialog leaves the sound off.
        world.Runtime.Audio.MasterVolume = 0f;
        // Empties the queue of sound requests made while the scene opened, so the check below sees
        // only what the click asked for.
        world.Runtime.Audio.Drain();

        Press(world, button);

        Assert.Equal(destination, world.Prefs.GetString("SceneToLoad"));
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(1f, world.Runtime.Audio.MasterVolume);
        Assert.Single(world.Runtime.Audio.Drain(), r => r.Kind == AudioMixer.RequestKind.Play && r.Source.Owner == SoundManager.Instance[world.Runtime]!.Owner);
        world.Runtime.Step(GameWorld.Frame);
        Assert.Equal("Loading", world.Scene);
        // The loading scene waits two seconds of game time, so this run also proves that the speed
        // was restored: at 0.01 it would cover only 0.021 seconds.
        world.Run(2.1f);
        Assert.Equal(destination, world.Scene);
    }

    [Fact]
    public void RetryReplaysTheSameLevelWithAFreshCountdown()
    {
        var world = Result(LevelCompleteStatus.Fail, p => p.SetInt("SelectedLevel", 1));
        Press(world, "FailRetryButton");
        // Covers the frame that switches to the loading scene as well as its two-second wait.
        world.Run(2.2f);

        Assert.Equal("GamePlay", world.Scene);
        Assert.True(IsOn(world, "RidingLevel1"));
        // The level index counts from 0, so stored level 1 is the second plan and the object
        // RidingLevel1. A plan of 90 seconds would have to read 01:30, with nothing counted down
        // yet.
        var plan = Content.Levels.RidingLevels.All[1];
        Assert.Equal(TimeSpan.FromSeconds(plan.Time).ToString(@"mm\:ss"), world.Runtime.FindAny("TimeText")!.GetComponent<UiText>()!.Text);
    }
}

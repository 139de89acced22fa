/*
 * Plays the real game-play scene up to the pause screen or the exit dialog and checks speed,
 * volume, pulling and click sounds on the way in and out. Playing opens the scene and dismisses
 * the objective, Press clicks by object name, and small readers fetch the state to compare. Sound
 * requests gather in the mixer's queue until drained, so tests drain it before the click they want
 * to count. The last test swaps the real scene for a small fixture with no pause screen.
 */
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The pause screen and the back key's exit dialog of the real game-play scene.</summary>
public class GamePlayButtonHandlerTests
{
    /// <summary>
    /// The objective screen is up when the scene opens, so it is confirmed and one frame is run
    /// before a test starts from normal play.
    /// </summary>
    private static GameWorld Playing(int mode, int level = 0)
    {
        var world = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
        }).Open("GamePlay");
        Press(world, "ObjectiveOkButton");
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    private static void Press(GameWorld world, string button) =>
        Assert.True(world.Runtime.FindAny(button)!.GetComponent<UiButton>()!.Click(), button);

    /// <summary>
    /// Inactive objects are searched too, so the team is found whatever state the scene holds it
    /// in; the tests then look at the component's own Enabled flag.
    /// </summary>
    private static PullingHorses Pulling(GameWorld world) => world.Runtime.FindComponent<PullingHorses>(includeInactive: true)!;
    private static float TimeScale(GameWorld world) => world.Runtime.Time.TimeScale;
    private static float Volume(GameWorld world) => world.Runtime.Audio.MasterVolume;

    /// <summary>
    /// Counting empties the queue, so a result covers only the requests since the last drain, and a
    /// second call straight after gives 0. Only plays from the sound manager's object count, which
    /// keeps other sources out.
    /// </summary>
    private static int Clicks(GameWorld world) =>
        world.Runtime.Audio.Drain().Count(r => r.Kind == AudioMixer.RequestKind.Play && r.Source.Owner == SoundManager.Instance[world.Runtime]!.Owner);

    /// <summary>
    /// The click must be heard once on pausing and once on resuming, although pausing also sets the
    /// master volume to 0.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]  // in the air the flight moves the team, so pulling stays off
    public void PauseSilencesAndSlowsPlayAndResumeBringsBothBack(int mode, bool pullingAfterResume)
    {
        var world = Playing(mode);
        world.Runtime.Audio.Drain();

        Press(world, "PauseButton");
        Assert.True(world.Runtime.FindAny("PauseScreen")!.ActiveSelf);
        Assert.Equal(0.01f, TimeScale(world), 4);
        Assert.Equal(0f, Volume(world));
        Assert.False(Pulling(world).Enabled);
        Assert.Equal(1, Clicks(world));

        Press(world, "ResumeButton");
        Assert.False(world.Runtime.FindAny("PauseScreen")!.ActiveSelf);
        Assert.Equal(1f, TimeScale(world));
        Assert.Equal(1f, Volume(world));
        Assert.Equal(pullingAfterResume, Pulling(world).Enabled);
        Assert.Equal(1, Clicks(world));
    }

    [Theory]
    [InlineData("PauseRestartButton", "GamePlay")]
    [InlineData("PauseHomeButton", "MainMenu")]
    public void LeavingThePauseScreenRestoresSpeedAndSoundInTheSameFrame(string button, string destination)
    {
        // Level 1 is picked rather than 0 so that the restart has to bring back the stored level,
        // not merely the first one.
        var world = Playing(1, 1);
        Press(world, "PauseButton");
        world.Runtime.Audio.Drain();

        Press(world, button);

        Assert.Equal(destination, world.Prefs.GetString("SceneToLoad"));
        // Checked before any step: the click itself restores speed and sound. If the slowed scale
        // were carried over, the loading scene's two-second wait would last 200 seconds.
        Assert.Equal(1f, TimeScale(world));
        Assert.Equal(1f, Volume(world));
        Assert.Equal(1, Clicks(world));
        world.Runtime.Step(GameWorld.Frame);
        Assert.Equal("Loading", world.Scene);
        world.Run(2.1f);
        Assert.Equal(destination, world.Scene);
        Assert.Equal(1f, Volume(world));
        // A restart begins the level again in full, so the objective is shown once more and has to
        // be confirmed.
        if (destination == "GamePlay")
        {
            Assert.True(world.Runtime.FindAny("RidingLevel1")!.ActiveSelf);
            Assert.True(world.Runtime.FindAny("ObjectiveScreen")!.ActiveSelf);
        }
    }

    /// <summary>
    /// Answering No does not work like Resume in mode 2: Resume leaves pulling off there, while No
    /// turns it on. A change that makes the two share code would break one of these tests.
    /// </summary>
    [Fact]
    public void BackKeyThenNoSwitchesPullingOnAgainEvenInAFlyingLevel()
    {
        var world = Playing(2);
        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);
        Assert.NotNull(world.Runtime.Find(Content.Scenes.GamePlayPause.ExitDialogName));
        Assert.Equal(0.01f, TimeScale(world), 4);
        Assert.False(Pulling(world).Enabled);
        world.Runtime.Audio.Drain();

        Press(world, "ExitNoButton");
        Assert.Equal(1, Clicks(world));
        // The dialog is checked only after this frame, while the click sound above is already
        // queued by the press itself.
        world.Runtime.Step(GameWorld.Frame);

        Assert.Null(world.Runtime.Find(Content.Scenes.GamePlayPause.ExitDialogName));
        Assert.Equal(1f, TimeScale(world));
        Assert.True(Pulling(world).Enabled);
        Assert.False(GameBackHandler.Instance[world.Runtime]!.isDialogeOpen);
    }

    /// <summary>
    /// If the dialog could open here, its No button would set the speed back to 1 with the pause
    /// screen still showing.
    /// </summary>
    [Fact]
    public void BackKeyWhilePausedOpensNoDialogSoPlayCannotRunUnderThePauseScreen()
    {
        var world = Playing(0);
        Press(world, "PauseButton");

        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);

        Assert.Null(world.Runtime.Find(Content.Scenes.GamePlayPause.ExitDialogName));
        Assert.Equal(0.01f, TimeScale(world), 4);
        // The block lasts only as long as the pause: after Resume the same key opens the dialog
        // again.
        Press(world, "ResumeButton");
        world.Runtime.Step(GameWorld.Frame);
        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);
        Assert.NotNull(world.Runtime.Find(Content.Scenes.GamePlayPause.ExitDialogName));
    }

    [Fact]
    public void ExitYesLeavesForTheMainMenuAtFullSpeedAndVolume()
    {
        var world = Playing(0);
        // Muted by hand, because the exit dialog test needs a silent start to show that Yes brings
        // the volume back.
        world.Runtime.Audio.MasterVolume = 0f;
        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);
        world.Runtime.Audio.Drain();

        Press(world, "ExitYesButton");

        Assert.Equal("MainMenu", world.Prefs.GetString("SceneToLoad"));
        Assert.Equal(1f, TimeScale(world));
        Assert.Equal(1f, Volume(world));
        Assert.Equal(1, Clicks(world));
        world.Run(2.2f);
        Assert.Equal("MainMenu", world.Scene);
    }

    /// <summary>
    /// The handler must go on after the missing screen is reported, so speed and volume still
    /// change both ways.
    /// </summary>
    [Fact]
    public void AMissingPauseScreenIsReportedOnPauseAndResumeAndTheRestRuns()
    {
        var world = new GameWorld();
        // The fixture has to be registered before Open can find it by name. It holds only the
        // sound manager and the handler.
        world.Runtime.Scenes.Register("PauseFixture", _ =>
        {
            new SceneObject("Sound", world.Runtime).AddComponent<SoundManager>();
            new SceneObject("Buttons", world.Runtime).AddComponent<GamePlayButtonHandler>();
        });
        world.Open("PauseFixture");
        var handler = world.Runtime.FindComponent<GamePlayButtonHandler>()!;

        handler.PauseBtnClicked();
        Assert.Equal(0.01f, TimeScale(world), 4);
        Assert.Equal(0f, Volume(world));
        handler.ResumeBtnClicked();
        Assert.Equal(1f, TimeScale(world));
        Assert.Equal(1f, Volume(world));

        // One error comes from the pause and one from the resume, so the report is made at each
        // call rather than once.
        Assert.Equal(2, world.Lines.Count(l => l.Message == "Pause Screen Missing!!!" && l.Kind == Engine.Logging.LogKind.Error));
    }
}

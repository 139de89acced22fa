/*
 * Drives the back-key handler in a bare world that holds a sound manager, a pulling team and the
 * handler, with no scene opened first. xUnit builds the class anew for each test, so the world
 * made in the constructor is never shared between tests. A test opens the dialog by an Escape tap
 * or by calling showBackDialog directly, answers it through Press, and then reads the handler's
 * flag, the time scale and the stored prefs.
 */
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using ExitDialogButtonHandler = global::Velcast.ExitDialogButtonHandler;
using GameBackHandler = global::Velcast.GameBackHandler;
using SoundManager = global::Velcast.SoundManager;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The back key in a scene with a pulling team and the generic exit dialog.</summary>
public class ExitDialogTests
{
    private readonly GameWorld world;
    private readonly GameBackHandler back;
    private readonly PullingHorses team;

    public ExitDialogTests()
    {
        world = new GameWorld();
        new SceneObject("SoundManager", world.Runtime).AddComponent<SoundManager>();
        team = new SceneObject("Team", world.Runtime).AddComponent<PullingHorses>();
        back = new SceneObject("BackKey", world.Runtime).AddComponent<GameBackHandler>(h =>
            h.exitDialogTemplate = MenuDialogs.ExitDialog(ExitDialogButtonHandler.ExitDialogScene.OtherScene));
        // One frame runs before any test acts, so the tests meet components that have already been
        // through a step.
        world.Runtime.Step(GameWorld.Frame);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a second dialog left open
    /// would fail here. The step afterwards lets the click's scene change or removal of the dialog
    /// take effect.
    /// </summary>
    private void Press(string name)
    {
        Assert.True(world.Runtime.FindComponents<UiButton>().Single(b => b.Owner.Name == name).Click());
        world.Runtime.Step(GameWorld.Frame);
    }

    [Fact]
    public void TheBackKeyStopsTheTeamAndPauses()
    {
        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);
        Assert.True(back.isDialogeOpen);
        Assert.False(team.Enabled);
        Assert.Equal(0.01f, world.Runtime.Time.TimeScale, 4);
    }

    [Fact]
    public void YesReturnsToTheMainMenuAtFullSpeed()
    {
        back.showBackDialog();
        Press("ExitYesButton");
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal("MainMenu", world.Prefs.GetString("SceneToLoad"));
        Assert.Equal("Loading", world.Scene);
    }

    [Fact]
    public void NoClosesTheDialogSoTheNextBackKeyOpensANewOne()
    {
        back.showBackDialog();
        // Kept because the handler's own field points at another dialog after the second opening.
        var first = back.exitDialog;
        Press("ExitNoButton");
        Assert.True(first!.IsDestroyed);
        Assert.False(back.isDialogeOpen);
        back.showBackDialog();
        Assert.NotSame(first, back.exitDialog);
        Assert.True(back.isDialogeOpen);
    }

    /// <summary>
    /// With no dialog there would be no button to resume with, so the time scale has to stay at 1
    /// and the gap shows up as an error line instead.
    /// </summary>
    [Fact]
    public void WithoutADialogTheBackKeyDoesNotPause()
    {
        back.exitDialogTemplate = null;
        back.showBackDialog();
        Assert.False(back.isDialogeOpen);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Contains(world.Lines, l => l.Kind == Engine.Logging.LogKind.Error);
    }
}

/*
 * Tests the link between InLevelControls, which sits on the group of controls, and CoversPlay,
 * which marks a screen that lies over the play. Turning a covering screen on or off must switch
 * the whole group, and the group may show only while no such screen is up. The constructor builds
 * a group with two children and two closed screens, and xUnit runs it anew for each test.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The controls of play, hidden for as long as any screen lies over the play.</summary>
public class InLevelControlsTests
{
    private readonly GameWorld world = new();
    private readonly SceneObject controls, stick, mount, pause, complete;

    public InLevelControlsTests()
    {
        controls = new SceneObject("Controls", world.Runtime);
        controls.AddComponent<InLevelControls>();
        stick = new SceneObject("Stick", controls);
        mount = new SceneObject("Mount", controls);
        pause = Screen("Pause");
        complete = Screen("Complete");
        // One frame runs before any test, so the components have started by the time the screens
        // are toggled.
        world.Runtime.Step(GameWorld.Frame);
    }

    private SceneObject Screen(string name)
    {
        var screen = new SceneObject(name, world.Runtime);
        screen.AddComponent<CoversPlay>();
        // The screen starts closed, so the controls show until a test opens it.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// No frame is stepped between a switch and its check, so the group must react at once. With
    /// pause and complete both open, closing pause leaves one screen up and the controls stay
    /// hidden; closing complete leaves none and they return.
    /// </summary>
    [Fact]
    public void TheControlsComeBackOnlyWhenTheLastScreenOverThePlayCloses()
    {
        Assert.True(stick.ActiveInHierarchy);
        pause.SetActive(true);
        Assert.False(stick.ActiveInHierarchy);
        complete.SetActive(true);
        pause.SetActive(false);
        Assert.False(stick.ActiveInHierarchy);
        complete.SetActive(false);
        Assert.True(stick.ActiveInHierarchy);
    }

    [Fact]
    public void AControlSwitchedOffByItsOwnRuleStaysOffWhenTheGroupComesBack()
    {
        // Mount is off by its own flag. Bringing the group back must not touch the flags of its
        // children, or a control would show against its own rule.
        mount.SetActive(false);
        pause.SetActive(true);
        pause.SetActive(false);
        Assert.False(mount.ActiveInHierarchy);
        Assert.True(stick.ActiveInHierarchy);
    }

    [Fact]
    public void ADialogCopyCoversWhileItLivesAndUncoversWhenItIsDestroyed()
    {
        var dialog = new ObjectTemplate("ExitDialog", _ =>
        {
            var d = new SceneObject("ExitDialog", world.Runtime);
            d.AddComponent<CoversPlay>();
            return d;
        });
        var copy = world.Runtime.Instantiate(dialog);
        world.Runtime.Step(GameWorld.Frame);
        Assert.False(stick.ActiveInHierarchy);

        // The copy is destroyed without being switched off first, so its removal alone has to
        // release the controls.
        world.Runtime.Destroy(copy);
        world.Runtime.Step(GameWorld.Frame);
        Assert.True(stick.ActiveInHierarchy);
    }

    [Fact]
    public void AScreenAlreadyUpWhenTheSceneStartsHidesTheControlsFromTheFirstFrame()
    {
        var w = new GameWorld();
        // The screen is built first, so when it comes up there are no controls yet to tell.
        var objective = new SceneObject("Objective", w.Runtime);
        objective.AddComponent<CoversPlay>();
        var group = new SceneObject("Controls", w.Runtime);
        group.AddComponent<InLevelControls>();
        w.Runtime.Step(GameWorld.Frame);
        Assert.False(group.ActiveSelf);

        // The group answers at once here too, although the screen came up before it existed.
        objective.SetActive(false);
        Assert.True(group.ActiveSelf);
    }
}

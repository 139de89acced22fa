/*
 * Checks that one UIToggleHandler hides and shows the registered UI objects, the map and the
 * joystick's images. The constructor builds a small scene in a new GameWorld for each test, wires
 * it into the handler and steps one frame before the test acts. The tests then call the handler
 * and read the flags straight away, with no further frame.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>Switching the game-play UI, the map and the joystick.</summary>
public class UIToggleHandlerTests
{
    private readonly GameWorld world = new();
    private readonly UIToggleHandler toggle;
    private readonly SceneObject hud, map;
    private readonly UiImage pad, knob;

    public UIToggleHandlerTests()
    {
        hud = new SceneObject("Hud", world.Runtime);
        map = new SceneObject("Map", world.Runtime);
        var stick = new SceneObject("Joystick", world.Runtime);
        pad = stick.AddComponent<UiImage>();
        // The knob hangs under the stick, so the joystick checks also cover an image on a child
        // object.
        var knobObject = new SceneObject("Knob", stick);
        knob = knobObject.AddComponent<UiImage>();
        toggle = new SceneObject("UIToggle", world.Runtime).AddComponent<UIToggleHandler>(t =>
        {
            t.UIObjects.Add(hud);
            t.map = map;
            t.joyStick = stick;
        });
        world.Runtime.Step(GameWorld.Frame);
    }

    [Fact]
    public void DisablingHidesUiJoystickAndMapEnablingLeavesTheMapOff()
    {
        Assert.Same(toggle, UIToggleHandler.Instance[world.Runtime]);
        toggle.disableUI();
        Assert.False(hud.ActiveSelf);
        Assert.False(map.ActiveSelf);
        // The negated OR demands that both images are off.
        Assert.False(pad.Enabled || knob.Enabled);
        toggle.enableUI();
        Assert.True(hud.ActiveSelf);
        Assert.True(pad.Enabled && knob.Enabled);
        Assert.False(map.ActiveSelf);
    }

    [Fact]
    public void DisablingTheJoystickHidesEveryImageOfIt()
    {
        toggle.disableJoystick();
        Assert.False(pad.Enabled);
        Assert.False(knob.Enabled);
        Assert.True(hud.ActiveSelf);
    }
}

/*
 * Checks that GameHandler switches tagged destinations off one at a time, brings back the last
 * one, and switches the objective camera off, in a small scene that is built and stepped by one
 * frame before each test uses it.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.Level;

public class GameHandlerTests
{
    private static (Runtime Runtime, GameHandler Handler) Scene()
    {
        var runtime = new Runtime();
        runtime.Log.EchoToStandardError = false;
        // This inactive destination is created first, so a handler that took the first tagged
        // object whatever its state would fail.
        var hidden = new SceneObject("HiddenPoint", runtime) { Tag = "Destination" };
        hidden.SetActive(false);
        new SceneObject("FirstPoint", runtime) { Tag = "Destination" };
        new SceneObject("SecondPoint", runtime) { Tag = "Destination" };
        new SceneObject("ObjectiveCam", runtime) { Tag = "ObjectiveCamera" };
        var handler = new SceneObject("GameHandler", runtime).AddComponent<GameHandler>(h =>
        {
            h.destinationPointTag = "Destination";
            h.objCamTag = "ObjectiveCamera";
        });
        runtime.Step(1f / 60);
        return (runtime, handler);
    }

    [Fact]
    public void TheDestinationSwitchedOffIsTheOneSwitchedOnAgain()
    {
        var (runtime, handler) = Scene();
        handler.setDestinationPointOff();
        Assert.False(runtime.FindAny("FirstPoint")!.ActiveSelf);
        Assert.True(runtime.FindAny("SecondPoint")!.ActiveSelf);
        Assert.False(runtime.FindAny("HiddenPoint")!.ActiveSelf);

        // FirstPoint is already off, so this call must take SecondPoint, and switching on must
        // restore that one alone.
        handler.setDestinationPointOff();
        Assert.False(runtime.FindAny("SecondPoint")!.ActiveSelf);
        handler.setDestinationPointOn();
        Assert.True(runtime.FindAny("SecondPoint")!.ActiveSelf);
        Assert.False(runtime.FindAny("FirstPoint")!.ActiveSelf);
    }

    [Fact]
    public void TheObjectiveCameraIsSwitchedOff()
    {
        var (runtime, handler) = Scene();
        handler.setObjectiveCamOff();
        Assert.False(runtime.FindAny("ObjectiveCam")!.ActiveSelf);
        // A second call, with the camera already off, must not throw.
        handler.setObjectiveCamOff();
    }
}

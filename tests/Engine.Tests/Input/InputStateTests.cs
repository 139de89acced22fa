/*
 * Feeds one input into a headless-style run and checks which device the input state then reports
 * as last used. Each row of the table supplies a feed action and the expected device, and the
 * theory plays it through runtime steps.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// The last two rows expect Pointer, the device used beforehand: an axis at 0.1 or bare pointer
    /// movement must not take over, while an axis at 0.5 does.
    /// </summary>
    public static TheoryData<string, Action<InputState>, InputDevice> Presses => new()
    {
        { "a key", i => i.FeedKeyTap(Key.E), InputDevice.Keyboard },
        { "a pad button", i => i.FeedPadButtonTap(PadButton.X), InputDevice.Pad },
        { "a stick past its dead zone", i => i.FeedPadAxis(PadAxis.LeftX, 0.5f), InputDevice.Pad },
        { "a click", i => i.FeedPointerTap(PointerButton.Left), InputDevice.Pointer },
        { "a stick resting inside its dead zone", i => i.FeedPadAxis(PadAxis.LeftX, 0.1f), InputDevice.Pointer },
        { "the pointer only moving", i => i.FeedPointerPosition(new Vector2(300, 200)), InputDevice.Pointer },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void TheLastDeviceIsTheOneOfTheLatestPressAndStaysUntilAnotherIsUsed(string what, Action<InputState> press, InputDevice expected)
    {
        var runtime = new Runtime();
        runtime.Log.EchoToStandardError = false;
        // The pointer was the last used, a frame before.
        runtime.Input.FeedPointerTap(PointerButton.Left);
        runtime.Step(1 / 60f);
        runtime.Step(1 / 60f);
        press(runtime.Input);
        runtime.Step(1 / 60f);
        Assert.True(expected == runtime.Input.LastDevice, what);
        // A step with no new input must leave the answer unchanged.
        runtime.Step(1 / 60f);
        Assert.True(expected == runtime.Input.LastDevice, what + ", a frame later");
    }
}

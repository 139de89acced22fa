/*
 * Checks how keys, held values, the pad and the on-screen Joystick feed the Vertical and
 * Horizontal axes that VirtualAxes.Get reads for a runtime. Tests feed raw input to the runtime,
 * step a frame so that it takes effect, and compare the axis value. The joystick tests go through
 * StickOnCanvas, which sets up a canvas and the event system and measures the stick on screen, so
 * that pointer positions can be worked out from its rectangle.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.TouchInput;

namespace Sleighbound.Packages.Tests.TouchInput;

public class VirtualAxesTests
{
    /// <summary>
    /// The last row presses a key bound to neither axis and expects zero on both.
    /// </summary>
    [Theory]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.Down, "Vertical", -1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Right, "Horizontal", 1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Left, "Horizontal", -1f)]
    [InlineData(Key.E, "Vertical", 0f)]
    public void Keys_push_their_axis(Key key, string axis, float expected)
    {
        var s = new PackageScene(ground: false);
        s.Runtime.Input.FeedKey(key, true);
        s.Frames(1);

        Assert.Equal(expected, VirtualAxes.Get(s.Runtime, axis));
        // The other axis is read as well, so a key that pushes both is caught.
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, axis == "Vertical" ? "Horizontal" : "Vertical"));
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_held_axis_wins_over_keys()
    {
        var s = new PackageScene(ground: false);
        s.Runtime.Input.FeedKey(Key.W, true);
        s.Runtime.Input.FeedKey(Key.S, true);
        s.Frames(1);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Vertical"));

        // Both keys are still down and add up to zero, so -0.4 can come only from the held value.
        // It is read without stepping a frame.
        s.Runtime.Input.HoldAxis("Vertical", -0.4f);
        Assert.Equal(-0.4f, VirtualAxes.Get(s.Runtime, "Vertical"));
    }

    /// <summary>
    /// The value past the dead zone is stretched to the full range instead of starting with a jump.
    /// The second row fits a zone of 0.2: (0.6 - 0.2) / 0.8 = 0.5, with the sign kept.
    /// </summary>
    [Theory]
    [InlineData(PadAxis.LeftY, 1f, "Vertical", 1f)]
    [InlineData(PadAxis.LeftX, -0.6f, "Horizontal", -0.5f)]
    [InlineData(PadAxis.LeftY, 0.15f, "Vertical", 0f)]     // inside the dead zone: the stick rests
    [InlineData(PadAxis.RightY, 1f, "Vertical", 0f)]       // the right stick does not drive
    public void The_pads_left_stick_drives_the_axes_past_its_dead_zone(PadAxis stick, float pushed, string axis, float expected)
    {
        var s = new PackageScene(ground: false);
        s.Runtime.Input.FeedPadAxis(stick, pushed);
        s.Frames(1);
        Assert.Equal(expected, VirtualAxes.Get(s.Runtime, axis), 4);
    }

    [Fact]
    public void The_pad_pulled_out_lets_go_of_its_stick()
    {
        var s = new PackageScene(ground: false);
        s.Runtime.Input.FeedPadAxis(PadAxis.LeftY, 1f);
        s.Frames(1);
        // The stick is never fed back to zero, so the disconnection alone must clear its last
        // value.
        s.Runtime.Input.FeedPadConnected(false);
        s.Frames(1);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Vertical"));
    }

    [Fact]
    public void Keys_given_to_forward_drive_instead_of_the_old_ones()
    {
        var s = new PackageScene(ground: false);
        KeyBindings.Of(s.Runtime).SetKeys(InputAction.Forward, Key.I);
        s.Runtime.Input.FeedKey(Key.W, true);
        s.Frames(1);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Vertical"));
        // W is still held here, so the full value comes from the new key alone.
        s.Runtime.Input.FeedKey(Key.I, true);
        s.Frames(1);
        Assert.Equal(1f, VirtualAxes.Get(s.Runtime, "Vertical"));
    }

    [Fact]
    public void Each_runtime_has_its_own_axes()
    {
        // The second scene makes its own runtime current, yet the first must still answer with its
        // own value: the lookup goes by the runtime passed in.
        var a = new PackageScene(ground: false);
        var b = new PackageScene(ground: false);
        a.Runtime.Input.HoldAxis("Vertical", 1f);

        Assert.Equal(1f, VirtualAxes.Get(a.Runtime, "Vertical"));
        Assert.Equal(0f, VirtualAxes.Get(b.Runtime, "Vertical"));
    }

    /// <summary>
    /// The event system has to be attached for pointer input to reach the stick. One frame is
    /// stepped before the rectangle is taken from the screen size, and the tests aim at that
    /// rectangle in screen units.
    /// </summary>
    private static (PackageScene Scene, Joystick Stick, UiScreenRect Rect) StickOnCanvas()
    {
        var s = new PackageScene(ground: false);
        UiEventSystem.Attach(s.Runtime);
        var canvas = new SceneObject("Canvas", null, s.Runtime);
        canvas.AddComponent<UiCanvas>();
        var stick = Joystick.Create(canvas, "Joystick", new Vector2(0, 0), new Vector2(250, 250));
        s.Frames(1);
        var rect = UiLayout.ScreenRect(stick.GetComponent<UiRect>()!, new Vector2(s.Runtime.App.ScreenWidth, s.Runtime.App.ScreenHeight))!.Value;
        return (s, stick, rect);
    }

    [Fact]
    public void Dragging_the_joystick_drives_both_axes_and_letting_go_returns_them_to_rest()
    {
        var (s, stick, rect) = StickOnCanvas();
        // The distance from the centre at which an axis reaches 1: half the width of the stick
        // times its Reach.
        float reach = rect.Width / 2 * stick.Reach;
        var input = s.Runtime.Input;

        // Pressing the exact centre takes hold of the stick without pushing either axis.
        input.FeedPointer(rect.Center, left: true);
        s.Frames(1);
        Assert.True(stick.IsHeld);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Vertical"));

        // Screen Y grows downwards, so a negative offset pushes forward. The pointer goes twice as
        // far as the reach, and the axis must stop at 1 instead of reading 2.
        input.FeedPointer(rect.Center + new Vector2(0, -reach * 2), left: true);
        s.Frames(1);
        Assert.Equal(1f, VirtualAxes.Get(s.Runtime, "Vertical"), 3);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Horizontal"), 3);

        // Half the reach to the right reads as 0.5, and the knob is drawn away from its rest
        // position.
        input.FeedPointer(rect.Center + new Vector2(reach / 2, 0), left: true);
        s.Frames(1);
        Assert.Equal(0.5f, VirtualAxes.Get(s.Runtime, "Horizontal"), 2);
        Assert.NotEqual(Vector2.Zero, stick.Knob!.AnchoredPosition);

        // The pointer is let go where it was, off the centre, so the return to zero comes from the
        // release and not from the position.
        input.FeedPointer(rect.Center + new Vector2(reach / 2, 0), left: false);
        s.Frames(1);
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);
    }

    [Fact]
    public void A_joystick_with_its_images_disabled_takes_no_presses()
    {
        var (s, stick, rect) = StickOnCanvas();
        stick.GetComponent<UiImage>()!.Enabled = false;

        // A quarter of the width off the centre would push Horizontal if the press were taken, so
        // a zero here means that it was ignored.
        s.Runtime.Input.FeedPointer(rect.Center + new Vector2(rect.Width / 4, 0), left: true);
        s.Frames(2);

        Assert.False(stick.IsHeld);
        Assert.Equal(0f, VirtualAxes.Get(s.Runtime, "Horizontal"));
    }
}

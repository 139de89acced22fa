/*
 * Checks how pointer and key input reaches controls on a canvas: clicks, covering, hover, drags,
 * sliders and toggles. The constructor sets up a runtime with an event system and one full-screen
 * canvas, and xUnit builds a new instance for each test, so nothing carries over between them.
 * Button makes a control that writes its events to the shared list, and Pointer feeds one pointer
 * state and runs one frame. Input takes effect during a step, so tests feed first, step, and then
 * compare the list or the control's state.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Ui;

public sealed class UiEventSystemTests
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = new();
    private readonly SceneObject canvas;

    public UiEventSystemTests()
    {
        runtime.Log.EchoToStandardError = false;
        runtime.App.ScreenWidth = 1920;
        runtime.App.ScreenHeight = 1080;
        UiEventSystem.Attach(runtime);
        canvas = new SceneObject("Canvas", runtime: runtime);
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>(r => r.Stretch());
    }

    /// <summary>
    /// The three listeners write to one list, so a test sees the order of down, up and click as
    /// well as whether they came. Without a parent the button goes on the fixture's canvas.
    /// </summary>
    private UiButton Button(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent ?? canvas);
        o.AddComponent<UiRect>(r => r.Place(Vector2.Zero, centre, size));
        o.AddComponent<UiImage>();
        var b = o.AddComponent<UiButton>();
        b.OnClick.Add("click " + name, () => events.Add("click " + name));
        b.OnPointerDown.Add("down " + name, () => events.Add("down " + name));
        b.OnPointerUp.Add("up " + name, () => events.Add("up " + name));
        return b;
    }

    // Canvas units equal pixels at 1920×1080; y of the pointer grows downward.
    private void Pointer(float x, float yFromBottom, bool held)
    {
        // Tests give y from the bottom, as the canvas does, so it is turned over here: 200 from
        // the bottom is fed as 880.
        runtime.Input.FeedPointer(new Vector2(x, 1080 - yFromBottom), held);
        runtime.Step(1 / 60f);
    }

    [Fact]
    public void Press_and_release_on_a_button_is_a_click()
    {
        Button("Play", new Vector2(200, 200), new Vector2(100, 100));
        Pointer(200, 200, true);
        // The button spans 150 to 250 both ways, so a release that has slipped by five pixels is
        // still on it and counts as a click.
        Pointer(205, 195, false);
        Assert.Equal(["down Play", "up Play", "click Play"], events);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_clicks_once()
    {
        Button("Play", new Vector2(200, 200), new Vector2(100, 100));
        Pointer(200, 200, false);
        // Only the edges were seen: the button was never down when the window looked.
        runtime.Input.FeedPointerTap(PointerButton.Left);
        // The tap is delivered in this frame. The two frames after it show that it is not
        // delivered again.
        Pointer(200, 200, false);
        Pointer(200, 200, false);
        Pointer(200, 200, false);
        Assert.Equal(["down Play", "up Play", "click Play"], events);
    }

    [Fact]
    public void A_key_the_window_took_reads_held_but_never_pressed()
    {
        var b = Button("Play", new Vector2(200, 200), new Vector2(100, 100));
        b.FocusDefault = true;
        // This frame lets the focus settle on Play, so that Enter has a button it could press.
        runtime.Step(1 / 60f);
        runtime.Input.FeedKey(Key.Enter, true);
        runtime.Input.FeedKeyTaken(Key.Enter);
        runtime.Step(1 / 60f);
        // Taking the key hides its press but not its held state, and the focused button goes by
        // the press, so it hears nothing.
        Assert.True(runtime.Input.GetKey(Key.Enter));
        Assert.False(runtime.Input.GetKeyDown(Key.Enter));
        runtime.Input.FeedKey(Key.Enter, false);
        runtime.Step(1 / 60f);
        Assert.Empty(events);

        // The next press is the player's again.
        runtime.Input.FeedKeyTap(Key.Enter);
        runtime.Step(1 / 60f);
        Assert.Single(events, e => e == "click Play");
    }

    /// <summary>
    /// The button pressed still gets its up event when the pointer is let go elsewhere; the click
    /// alone is lost.
    /// </summary>
    [Fact]
    public void Releasing_elsewhere_is_no_click()
    {
        Button("Play", new Vector2(200, 200), new Vector2(100, 100));
        Pointer(200, 200, true);
        Pointer(600, 600, false);
        Assert.Equal(["down Play", "up Play"], events);
    }

    /// <summary>
    /// Under spans 150 to 250 across and Over 170 to 270, so x = 210 lies on both. The button added
    /// last must get the whole press and the other one nothing.
    /// </summary>
    [Fact]
    public void The_later_sibling_is_on_top()
    {
        Button("Under", new Vector2(200, 200), new Vector2(100, 100));
        Button("Over", new Vector2(220, 200), new Vector2(100, 100));
        Pointer(210, 200, true);
        Pointer(210, 200, false);
        Assert.Equal(["down Over", "up Over", "click Over"], events);
    }

    /// <summary>
    /// The shade has an image but nothing that handles a press. It still stops the press there, so
    /// the button behind hears neither down, up nor click.
    /// </summary>
    [Fact]
    public void A_later_canvas_covers_an_earlier_one_and_a_solid_panel_swallows_the_press()
    {
        Button("Behind", new Vector2(200, 200), new Vector2(100, 100));
        var dialog = new SceneObject("Dialog", runtime: runtime);
        dialog.AddComponent<UiCanvas>(c => c.SortOrder = 10);
        dialog.AddComponent<UiRect>(r => r.Stretch());
        var shade = new SceneObject("Shade", dialog);
        shade.AddComponent<UiRect>(r => r.Stretch());
        shade.AddComponent<UiImage>();
        Pointer(200, 200, true);
        Pointer(200, 200, false);
        Assert.Empty(events);
    }

    /// <summary>
    /// The glow is a later sibling and, at 300 by 300, covers the whole button, so it would take
    /// the press if it were a raycast target.
    /// </summary>
    [Fact]
    public void An_image_that_is_no_raycast_target_lets_the_press_through()
    {
        Button("Play", new Vector2(200, 200), new Vector2(100, 100));
        var glow = new SceneObject("Glow", canvas);
        glow.AddComponent<UiRect>(r => r.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(300, 300)));
        glow.AddComponent<UiImage>(i => i.RaycastTarget = false);
        Pointer(200, 200, true);
        Pointer(200, 200, false);
        Assert.Contains("click Play", events);
    }

    /// <summary>
    /// The label fills the button and lies over it but handles no press itself, so the press has to
    /// go up to the parent.
    /// </summary>
    [Fact]
    public void A_press_on_a_label_inside_a_button_presses_the_button()
    {
        var b = Button("Play", new Vector2(200, 200), new Vector2(200, 100));
        var label = new SceneObject("Label", b.Owner);
        label.AddComponent<UiRect>(r => r.Stretch());
        label.AddComponent<UiText>(t => t.Text = "PLAY");
        Pointer(200, 200, true);
        Pointer(200, 200, false);
        Assert.Contains("click Play", events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_gives_no_click()
    {
        var b = Button("Locked", new Vector2(200, 200), new Vector2(100, 100));
        b.Interactable = false;
        Pointer(200, 200, true);
        Pointer(200, 200, false);
        Assert.DoesNotContain("click Locked", events);
        Assert.DoesNotContain("down Locked", events);
    }

    /// <summary>
    /// The pointer is never held here, so hover needs no press. Moving to B must clear A in the
    /// same frame that sets B.
    /// </summary>
    [Fact]
    public void Hover_follows_the_pointer()
    {
        var a = Button("A", new Vector2(200, 200), new Vector2(100, 100));
        var b = Button("B", new Vector2(600, 200), new Vector2(100, 100));
        Pointer(200, 200, false);
        Assert.True(a.IsHovered);
        Pointer(600, 200, false);
        Assert.False(a.IsHovered);
        Assert.True(b.IsHovered);
    }

    /// <summary>
    /// Records the calls it receives in order, with the horizontal movement of each drag.
    /// </summary>
    private sealed class Dragger : Component, IPointerHandler
    {
        public readonly List<string> Seen = new();
        public void HandlePointerDown(Vector2 p) => Seen.Add("down");
        public void HandlePointerUp(Vector2 p) => Seen.Add("up");
        public void HandleDrag(Vector2 p, Vector2 delta) => Seen.Add($"drag {delta.X}");
    }

    /// <summary>
    /// The element spans 150 to 250, so x = 400 is well off it, yet it keeps the drag because the
    /// press began on it. The movement is counted from the previous frame: 240 - 200 = 40, then 400
    /// - 240 = 160. The release comes without movement and adds no drag. The element needs no image
    /// to be pressed.
    /// </summary>
    [Fact]
    public void Holding_and_moving_drags_the_element_pressed_even_off_its_rectangle()
    {
        var o = new SceneObject("Carousel", canvas);
        o.AddComponent<UiRect>(r => r.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 100)));
        var d = o.AddComponent<Dragger>();
        Pointer(200, 200, true);
        Pointer(240, 200, true);
        Pointer(400, 200, true);
        Pointer(400, 200, false);
        Assert.Equal(["down", "drag 40", "drag 160", "up"], d.Seen);
    }

    /// <summary>
    /// The slider spans 300 to 700. A press at 400 is a quarter of the way, so the range 0 to 10
    /// gives 2.5 at once, without a drag; the right end at 700 gives 10.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_pointer_along_its_length()
    {
        var o = new SceneObject("Volume", canvas);
        o.AddComponent<UiRect>(r => r.Place(Vector2.Zero, new Vector2(500, 100), new Vector2(400, 40)));
        var s = o.AddComponent<UiSlider>(x => { x.Interactable = true; x.Min = 0; x.Max = 10; });
        Pointer(400, 100, true);
        Assert.Equal(2.5f, s.Value, 3);
        Pointer(700, 100, true);
        Assert.Equal(10f, s.Value, 3);
    }

    [Fact]
    public void A_click_on_a_toggle_flips_it()
    {
        var o = new SceneObject("Music", canvas);
        o.AddComponent<UiRect>(r => r.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 60)));
        var t = o.AddComponent<UiToggle>();
        Pointer(200, 200, true);
        Pointer(200, 200, false);
        Assert.True(t.IsOn);
    }
}

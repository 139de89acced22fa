/*
 * Checks which button holds the keyboard and pad focus, how keys move it, and which button a key
 * presses. The constructor lays out a menu whose buttons write their names to clicks, and Dialog
 * puts a second canvas over it. Focus and key presses are worked out during a step, so a test
 * steps once to let the first focus settle, then feeds input, steps again and reads Focused or
 * clicks. Several tests also check that a press the interface has used is hidden from the rest of
 * the game.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Ui;

/// <summary>
/// A menu of five buttons on a 1920×1080 canvas (y up from the bottom):
///   Back (150, 950)                        Coins (1700, 950)
///                  Play (960, 700)
///                  Settings (960, 500)
///                  Exit (960, 300)
/// Play is the way on.
/// </summary>
public sealed class UiFocusTests
{
    private readonly Runtime runtime = new();
    private readonly SceneObject canvas;
    private readonly List<string> clicks = new();

    /// <summary>
    /// The places matter as much as the names: the arrow tests take their expected neighbours from
    /// these coordinates, so moving a button can change which one an arrow reaches.
    /// </summary>
    public UiFocusTests()
    {
        runtime.Log.EchoToStandardError = false;
        runtime.App.ScreenWidth = 1920;
        runtime.App.ScreenHeight = 1080;
        UiEventSystem.Attach(runtime);
        canvas = Canvas("Menu", 0);
        Button("Back", canvas, new Vector2(150, 950)).BackButton = true;
        Button("Coins", canvas, new Vector2(1700, 950));
        Button("Play", canvas, new Vector2(960, 700)).FocusDefault = true;
        Button("Settings", canvas, new Vector2(960, 500));
        Button("Exit", canvas, new Vector2(960, 300));
    }

    private SceneObject Canvas(string name, int sortOrder)
    {
        var c = new SceneObject(name, runtime: runtime);
        c.AddComponent<UiCanvas>(x => x.SortOrder = sortOrder);
        c.AddComponent<UiRect>(r => r.Stretch());
        return c;
    }

    private UiButton Button(string name, SceneObject parent, Vector2 centre)
    {
        // A click writes the bare name, so clicks shows which buttons were pressed, in order and
        // how often.
        var b = UiFixture.Button(name, parent, centre, new Vector2(200, 100));
        b.OnClick.Add("click " + name, () => clicks.Add(name));
        return b;
    }

    /// <summary>A dialog over everything: a full-screen shade and two answers, No the way on.</summary>
    private SceneObject Dialog()
    {
        // Sort order 10 puts the dialog above the menu at 0. The shade covers the whole screen and
        // is added before the answers, so they lie on top of it.
        var dialog = Canvas("Dialog", 10);
        UiFixture.Solid("Shade", dialog, new Vector2(960, 540), new Vector2(1920, 1080));
        Button("Yes", dialog, new Vector2(760, 400));
        Button("No", dialog, new Vector2(1160, 400)).FocusDefault = true;
        return dialog;
    }

    private string Focused => UiFocus.Of(runtime).Focused?.Owner.Name ?? "none";

    private void Step() => runtime.Step(1 / 60f);

    /// <summary>
    /// Runs the frame that delivers the press and one more after it. Tests that must look at the
    /// press in its own frame feed the key and call Step once instead.
    /// </summary>
    private void Tap(Key key)
    {
        runtime.Input.FeedKeyTap(key);
        Step();
        Step();
    }

    [Fact]
    public void TheWayOnHoldsTheFocusWhenTheScreenOpensAndNothingDoesWhereNoneIsNamed()
    {
        Step();
        Assert.Equal("Play", Focused);

        // With the menu off, the one button left is Pause, which is not a default, so the focus
        // goes to nothing rather than to any button at hand.
        canvas.SetActive(false);
        var hud = Canvas("Hud", 0);
        Button("Pause", hud, new Vector2(100, 1000));
        runtime.Input.FeedKey(Key.Up, true);
        Step();
        Assert.Equal("none", Focused);
        // Play keeps its arrows: nothing took the press.
        Assert.True(runtime.Input.GetKeyDown(Key.Up));
    }

    /// <summary>
    /// From Play both corners are 250 up, but Coins is 740 across and Back 810, so Coins wins. From
    /// Exit, Settings is 200 straight up, while the corners are 650 up and far to the side.
    /// </summary>
    [Theory]
    [InlineData("Play", Key.Down, "Settings")]
    [InlineData("Settings", Key.Down, "Exit")]
    [InlineData("Exit", Key.Down, "Exit")]      // nothing below: the focus stays
    [InlineData("Play", Key.Up, "Coins")]       // both corners are as far up; Coins lies nearer across
    [InlineData("Play", Key.Left, "Back")]
    [InlineData("Settings", Key.Right, "Coins")]
    [InlineData("Exit", Key.Up, "Settings")]    // straight above wins over the corners further up
    public void ArrowsMoveTheFocusToTheNearestButtonThatWay(string from, Key arrow, string to)
    {
        Step();
        // Walks from Play, where the focus starts, to the button the case begins on: one Down for
        // Settings, two for Exit, none for Play.
        foreach (var key in from switch { "Settings" => [Key.Down], "Exit" => new[] { Key.Down, Key.Down }, _ => [] }) Tap(key);
        Assert.Equal(from, Focused);
        Tap(arrow);
        Assert.Equal(to, Focused);
    }

    [Fact]
    public void TheDPadMovesTheFocusAsTheArrowsDo()
    {
        Step();
        runtime.Input.FeedPadButtonTap(PadButton.DPadDown);
        Step();
        Assert.Equal("Settings", Focused);
    }

    [Fact]
    public void TabGoesRoundInOrderAndShiftTabBack()
    {
        Step();
        Tap(Key.Tab);
        Assert.Equal("Settings", Focused);
        Tap(Key.Tab);
        // The first of these two reaches Exit, the end of the round, and this one wraps to Back.
        Tap(Key.Tab);
        Assert.Equal("Back", Focused);   // round past the end
        // Shift is fed as held and not let go, so the next Tab goes backwards, from Back round to
        // Exit.
        runtime.Input.FeedKey(Key.LeftShift, true);
        Tap(Key.Tab);
        Assert.Equal("Exit", Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterAndSpacePressTheFocusedButtonOnceAndNobodyElseSeesThePress(Key key)
    {
        Step();
        // Moving off the default first shows that the key presses the focused button and not
        // simply the way on.
        Tap(Key.Down);
        runtime.Input.FeedKeyTap(key);
        // A single step keeps the press's own frame current. There the key still reads as held,
        // but its press has been used up by the button.
        Step();
        Assert.Equal(["Settings"], clicks);
        Assert.True(runtime.Input.GetKey(key));
        Assert.False(runtime.Input.GetKeyDown(key));
    }

    [Fact]
    public void PadAPressesTheFocusedButton()
    {
        Step();
        runtime.Input.FeedPadButtonTap(PadButton.A);
        Step();
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void ADialogTakesTheFocusNothingBehindItCanHaveItAndTheFocusComesBackAfter()
    {
        Step();
        // Leaves the focus on Settings, so that its return there at the end cannot be mistaken for
        // a fresh start on Play.
        Tap(Key.Down);
        var dialog = Dialog();
        Step();
        Assert.Equal("No", Focused);

        // Tab goes round more often than there are answers, and the arrows push in all four
        // directions; none may reach the menu behind the shade.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Up, Key.Left, Key.Down, Key.Right })
        {
            Tap(key);
            Assert.Contains(Focused, new[] { "Yes", "No" });
        }
        Tap(Key.Enter);
        Assert.DoesNotContain(clicks, c => c is "Back" or "Coins" or "Play" or "Settings" or "Exit");

        dialog.SetActive(false);
        Step();
        Assert.Equal("Settings", Focused);
    }

    /// <summary>
    /// Back is pressed while the focus is on Play, so these keys do not depend on the focus. The
    /// dialog names no back button of its own, and the press must not fall through to the menu's:
    /// the list stays at two.
    /// </summary>
    [Fact]
    public void EscapeAndPadBPressTheScreensBackButtonButNotOneUnderADialog()
    {
        Step();
        Tap(Key.Escape);
        runtime.Input.FeedPadButtonTap(PadButton.B);
        Step();
        Assert.Equal(["Back", "Back"], clicks);

        Dialog();
        Step();
        Tap(Key.Escape);
        Assert.Equal(["Back", "Back"], clicks);
    }

    [Fact]
    public void AControlFadedOutOfSightLosesTheRingAndEnterNeverPressesIt()
    {
        Step();
        Tap(Key.Down);
        Assert.Equal("Settings", Focused);
        var settings = runtime.FindAny("Settings")!;
        // Fades the image to zero alpha while the object stays active and its button interactable,
        // so being out of sight alone must cost it the focus, which falls back to Play.
        settings.GetComponent<UiImage>()!.CrossFadeAlpha(0, 0, true);
        Step();
        Assert.Equal("Play", Focused);
        Tap(Key.Enter);
        Assert.Equal(["Play"], clicks);
        // Nor do the arrows walk onto it: down from Play goes past it.
        Tap(Key.Down);
        Assert.Equal("Exit", Focused);
    }

    /// <summary>
    /// Writes its name when back closes it, so the shared list shows the order of closing.
    /// </summary>
    private sealed class Layer(string name, List<string> closed) : IBackLayer
    {
        public void CloseOnBack() => closed.Add(name);
    }

    /// <summary>
    /// Layers close last opened first: console on Escape, then photo on pad B. Layer does not
    /// report itself closed, so the second press reaching photo shows that back drops a layer once
    /// it has closed it. The menu's Back button must not be pressed meanwhile.
    /// </summary>
    [Fact]
    public void BackClosesTheLatestOpenLayerFirstAndNothingElseSeesThatPress()
    {
        var layers = BackLayers.Of(runtime);
        var closed = new List<string>();
        Layer photo = new("photo", closed), console = new("console", closed);
        layers.Opened(photo);
        layers.Opened(console);
        Step();

        bool seen = false;
        runtime.Input.FeedKeyTap(Key.Escape);
        Step();
        // BackPressed is read in the frame of the press, before the next step; seen keeps a hit
        // from either press.
        seen |= runtime.Input.BackPressed;
        Step();
        runtime.Input.FeedPadButtonTap(PadButton.B);
        Step();
        seen |= runtime.Input.BackPressed;
        Step();
        Assert.Equal(["console", "photo"], closed);
        Assert.Empty(clicks);
        Assert.False(seen);

        // A layer closed some other way (its own key) is no longer one back has to close.
        layers.Opened(photo);
        layers.Closed(photo);
        // With no layer left open, Escape goes to the screen's back button again.
        Tap(Key.Escape);
        Assert.Equal(["console", "photo"], closed);
        Assert.Equal(["Back"], clicks);
    }

    /// <summary>
    /// Pause is no focus default, so its action's key and pad button must press it without the
    /// focus. Once the dialog covers it, the same key does nothing and the count stays at two.
    /// </summary>
    [Fact]
    public void AnActionsKeyPressesItsShortcutButtonOnlyWhileAPlayerCouldPressIt()
    {
        canvas.SetActive(false);
        var hud = Canvas("Hud", 0);
        Button("Pause", hud, new Vector2(100, 1000)).Shortcut = InputAction.Pause;
        Step();
        Tap(Key.P);
        runtime.Input.FeedPadButtonTap(PadButton.Start);
        Step();
        Assert.Equal(["Pause", "Pause"], clicks);

        Dialog();
        Tap(Key.P);
        Assert.Equal(["Pause", "Pause"], clicks);
    }

    /// <summary>
    /// Retry answers to its own key or pad button while Play holds the focus, and stops answering
    /// under a dialog.
    /// </summary>
    [Fact]
    public void AScreenKeyPressesItsButtonOnceWhileAPlayerCouldPressItAndPlayDoesNotSeeThePress()
    {
        Button("Retry", canvas, new Vector2(400, 200)).ScreenKey = (Key.R, PadButton.Y);
        Step();
        Tap(Key.R);
        Assert.False(runtime.Input.GetKeyDown(Key.R));
        runtime.Input.FeedPadButtonTap(PadButton.Y);
        Step();
        // Read one step after the feed, in the press's own frame, where the button has already
        // used it up.
        Assert.False(runtime.Input.GetPadButtonDown(PadButton.Y));
        Assert.Equal(["Retry", "Retry"], clicks);

        Dialog();
        Tap(Key.R);
        Assert.Equal(["Retry", "Retry"], clicks);
    }

    /// <summary>
    /// The slider stands at 850, straight above Play at 700, so Up reaches it before the corners at
    /// 950. A press sideways moves it by 0.1: 0.5 to 0.6, then two back to 0.4.
    /// </summary>
    [Fact]
    public void AFocusedSliderMovesWithLeftAndRightWhileUpAndDownLeaveIt()
    {
        var o = UiFixture.Solid("Volume", canvas, new Vector2(960, 850), new Vector2(600, 60));
        var slider = o.AddComponent<UiSlider>(s => { s.Interactable = true; s.Value = 0.5f; });
        Step();
        Tap(Key.Up);
        Assert.Equal("Volume", Focused);
        Tap(Key.Right);
        Assert.Equal(0.6f, slider.Value, 4);
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal(0.4f, slider.Value, 4);
        Tap(Key.Down);
        Assert.Equal("Play", Focused);
    }

    /// <summary>
    /// Down from Play at 700 has to skip Settings at 500 and land on Exit at 300.
    /// </summary>
    [Fact]
    public void AButtonThatCannotBePressedIsPassedOver()
    {
        runtime.FindAny("Settings")!.GetComponent<UiButton>()!.Interactable = false;
        Step();
        Tap(Key.Down);
        Assert.Equal("Exit", Focused);
    }
}

/*
 * Plays the real GamePlay scene through pointer, key and frame steps and watches which controls
 * show, which can be reached and what they do. Play and GamePlayRide.Mounted supply a running
 * world, and UiEventSystem must be attached before a pointer press can count. Press asks UiReach
 * for a point where the button can really be hit, so a covered button fails the test instead of
 * being clicked through. RectOf and UiLayout.Walk give the screen rectangles and the drawing order
 * for the checks on overlap and layering.
 */
using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Game.Tests.team;
using Sleighbound.Packages.TouchInput;

namespace Sleighbound.Game.Tests.ui;

/// <summary>
/// The controls of play in the real game-play scene, pressed with the pointer where a player's would land:
/// the stick drives, and no control is left over a screen that lies over the play.
/// </summary>
public class GamePlayControlsTests
{
    /// <summary>
    /// These two are expected to vanish and return together whenever a screen covers the play on
    /// the ground.
    /// </summary>
    private static readonly string[] GroundControls = ["Joystick", "ResetTeamButton"];
    private static readonly string[] FlightButtons = ["FlyUpButton", "FlyDownButton", "FlyLeftButton", "FlyRightButton", "FlyRaceButton", "ThrowGiftButton"];

    private static Vector2 ScreenSize(Runtime rt) => new(rt.App.ScreenWidth, rt.App.ScreenHeight);

    /// <summary>
    /// A rect outside any canvas has no screen rectangle, so the missing value is turned into an
    /// error that names the control.
    /// </summary>
    private static UiScreenRect RectOf(Runtime rt, string name) =>
        UiLayout.ScreenRect(rt.FindAny(name)!.GetComponent<UiRect>()!, ScreenSize(rt)) ?? throw new InvalidOperationException($"{name} is on no canvas");

    /// <summary>Presses a button with the pointer, where the event system's own hit test lands on it.</summary>
    private static void Press(GameWorld w, string name)
    {
        // The press and the release get a frame each. Fed within one frame, the later pointer
        // state would replace the earlier before the event system had seen the button go down.
        var rt = w.Runtime;
        var button = rt.FindAny(name)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"no button {name}");
        var reach = UiReach.Find(rt, button);
        Assert.True(reach.Reachable, $"{name} {reach.Why}");
        rt.Input.FeedPointer(reach.Point!.Value, left: true);
        rt.Step(GameWorld.Frame);
        rt.Input.FeedPointer(reach.Point.Value, left: false);
        rt.Step(GameWorld.Frame);
    }

    private static void AssertShown(Runtime rt, IEnumerable<string> names, bool shown)
    {
        // ActiveInHierarchy also takes the parents into account, so a control counts as hidden
        // when just its group is switched off.
        foreach (var name in names) Assert.True(rt.FindAny(name)!.ActiveInHierarchy == shown, $"{name} shown should be {shown}");
    }

    /// <summary>
    /// The mode is saved before the scene opens. The world comes back after 2.5 seconds of play
    /// with the objective screen still up, so a test has to press ObjectiveOkButton before the
    /// controls show.
    /// </summary>
    private static GameWorld Play(int mode)
    {
        var w = new GameWorld(p => p.SetInt("SelectedMode", mode)).Open("GamePlay");
        UiEventSystem.Attach(w.Runtime);
        w.Run(2.5f);
        return w;
    }

    /// <summary>
    /// Escape is a key and the other opener a button, so the test branches on the name. Either way
    /// the controls must go at once and return after the closing button is pressed.
    /// </summary>
    [Theory]
    [InlineData("PauseButton", "ResumeButton")]
    [InlineData("Escape", "ExitNoButton")]
    public void EveryScreenOverThePlayHidesTheControlsUntilItIsAnswered(string open, string close)
    {
        var w = Play(0);
        var rt = w.Runtime;
        Assert.True(rt.FindAny("ObjectiveScreen")!.ActiveInHierarchy);
        AssertShown(rt, GroundControls, false);
        Press(w, "ObjectiveOkButton");
        AssertShown(rt, GroundControls, true);

        if (open == "Escape")
        {
            rt.Input.FeedKeyTap(Key.Escape);
            rt.Step(GameWorld.Frame);
        }
        else Press(w, open);
        AssertShown(rt, GroundControls, false);

        Press(w, close);
        w.Run(0.1f);
        AssertShown(rt, GroundControls, true);
    }

    [Fact]
    public void DraggingTheStickWithThePointerDrivesTheTeamAndLettingGoStopsIt()
    {
        // This needs a team that is already mounted; the check that MountButton is off confirms it
        // before the stick is tried.
        var w = GamePlayRide.Mounted(0);
        var rt = w.Runtime;
        UiEventSystem.Attach(rt);
        Assert.False(rt.FindAny("MountButton")!.ActiveInHierarchy);
        var stick = rt.FindAny("Joystick")!.GetComponent<Joystick>()!;
        var rect = RectOf(rt, "Joystick");
        Assert.True(UiReach.Find(rt, stick).Reachable);
        var harness = rt.FindAny("Harness")!.Transform;
        var start = harness.Position;

        // The first press lands on the centre and gets its own frame, so the stick is held before
        // the pointer moves. Screen Y grows downward, so subtracting the height moves the pointer
        // up, by twice the distance from the centre to the top edge.
        rt.Input.FeedPointer(rect.Center, left: true);
        rt.Step(GameWorld.Frame);
        // Up the screen is forward; past the rim the stick stays at full.
        rt.Input.FeedPointer(rect.Center - new Vector2(0, rect.Height), left: true);
        rt.Step(GameWorld.Frame);
        Assert.Equal(1f, VirtualAxes.Get(rt, VirtualAxes.Vertical), 2);
        w.Run(3f);
        // The dot product counts just the distance along the heading, so sliding sideways adds
        // nothing and rolling backwards would come out negative.
        float driven = Vector3.Dot(harness.Position - start, harness.Forward);
        Assert.True(driven > 3, $"the team moved {driven:0.00} along its heading");

        // The pointer is let go outside the stick's rect. The hold must end there all the same,
        // with the axis back at zero and the knob at its centre.
        rt.Input.FeedPointer(rect.Center - new Vector2(0, rect.Height), left: false);
        rt.Step(GameWorld.Frame);
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, VirtualAxes.Get(rt, VirtualAxes.Vertical));
        Assert.Equal(Vector2.Zero, stick.Knob!.AnchoredPosition);
    }

    /// <summary>
    /// The two buttons take turns: MapHideButton shows while the map is open and MapShowButton
    /// while it is folded. Folding the map must not take the ground controls with it.
    /// </summary>
    [Fact]
    public void TheMapFoldsAwayAndComesBackByItsButtonsWhileTheStickStays()
    {
        var w = Play(1);
        var rt = w.Runtime;
        Press(w, "ObjectiveOkButton");
        var map = rt.FindAny("MapCamera")!;
        Assert.True(map.ActiveInHierarchy);
        Assert.False(rt.FindAny("MapShowButton")!.ActiveInHierarchy);

        Press(w, "MapHideButton");
        Assert.False(map.ActiveInHierarchy);
        Assert.False(rt.FindAny("MapHideButton")!.ActiveInHierarchy);
        AssertShown(rt, GroundControls, true);

        Press(w, "MapShowButton");
        Assert.True(map.ActiveInHierarchy);
        Assert.True(rt.FindAny("MapHideButton")!.ActiveInHierarchy);
        Assert.False(rt.FindAny("MapShowButton")!.ActiveInHierarchy);
    }

    [Fact]
    public void InTheAirTheThrowStandsClearOfTheRingAndNothingOfPlayIsLeftOverTheCompletion()
    {
        var w = GamePlayRide.Mounted(2);
        var rt = w.Runtime;
        Assert.False(rt.FindAny("MountButton")!.ActiveInHierarchy);
        // The flight has no use for the stick: it is not shown and takes no press.
        Assert.All(rt.FindAny("Joystick")!.GetComponentsInChildren<UiImage>(includeInactive: true), i => Assert.False(i.Enabled));

        // The trigger is called directly, so the throw button appears without flying the team to a
        // ring; the frame after it lets the scene catch up before the rects are read.
        rt.FindComponent<AirGiftsHandler>()!.triggerEnter();
        rt.Step(GameWorld.Frame);
        var screen = ScreenSize(rt);
        var throwRect = RectOf(rt, "ThrowGiftButton");
        // The ring is met in the middle of the view.
        var middle = new UiScreenRect(screen.X / 3, screen.Y / 4, screen.X / 3, screen.Y / 2);
        // On a 1280 by 720 screen the middle runs from x 426.7 to 853.3 and from y 180 to 540, and
        // the throw button must stay outside it.
        Assert.False(Overlap(throwRect, middle), $"the throw button {throwRect} covers the middle {middle}");
        foreach (var name in FlightButtons) Assert.True(UiReach.Find(rt, rt.FindAny(name)!.GetComponent<UiButton>()!).Reachable, name);

        // Completion is also called directly, which tests the layering of the dialog without
        // playing the level through.
        GameController.Instance[w.Runtime]!.LevelCompleted();
        rt.Step(GameWorld.Frame);
        AssertShown(rt, FlightButtons.Concat(GroundControls), false);
        var dialog = rt.FindAny("LevelCompleteDialog")!;
        // The walk lists objects in drawing order, so a higher index lies on top.
        var nodes = UiLayout.Walk(rt, screen);
        int at = nodes.FindIndex(n => n.Object == dialog);
        // FindIndex gives -1 for a dialog that is not drawn. Skip(at + 1) would then start from
        // the first node and fail with a misleading message, so this is checked first.
        Assert.True(at >= 0);
        // The dialog dims the whole screen: whatever is drawn after it belongs to it (the developer's log
        // console, shown in test builds, is no part of play).
        foreach (var above in nodes.Skip(at + 1).Where(n => !IsUnder(n.Object, rt.FindAny(LogConsole.Name)!)))
            Assert.True(IsUnder(above.Object, dialog), $"{above.Object.Name} is drawn over the completion dialog");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at x 100 and another starting at x 100 are clear of each other.
    /// </summary>
    private static bool Overlap(UiScreenRect a, UiScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        // The climb starts at the object itself, so the dialog counts as under itself, and it ends
        // with false once there is no parent left.
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}

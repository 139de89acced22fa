/*
 * Opens the game-play scene through GameWorld and follows what its wired objects do together: the
 * map camera and far-off goal marker, the chimney delivery with its cheering elders, and the
 * parking goal that fills up. Most tests start with Play, which stores the chosen level, opens the
 * scene and clicks the objective away; the gate test runs a script instead. Goals are set off by
 * sending trigger messages to the runtime, so no driving is needed. Between messages the world is
 * run for short spans, and the checks depend on those spans adding up in order.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Figures;

namespace Sleighbound.Game.Tests.Objects;

/// <summary>The level objects as the real game-play scene wires them.</summary>
public class GamePlayObjectsTests
{
    /// <summary>
    /// Preferences are stored before the scene opens, since the level is chosen from them. The
    /// click is asserted so that a test stops here, and not at some later puzzling check, if the
    /// objective button can't be pressed.
    /// </summary>
    private static GameWorld Play(int level)
    {
        var world = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", 0);
            p.SetInt("SelectedLevel", level);
        }).Open("GamePlay");
        world.Run(0.1f);
        Assert.True(world.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        world.Run(0.1f);
        return world;
    }

    /// <summary>
    /// FindAny also returns objects that are switched off, which is why the tests can ask a hidden
    /// dialog for ActiveSelf. A missing name throws with that name in the message.
    /// </summary>
    private static SceneObject Get(GameWorld w, string name) => w.Runtime.FindAny(name) ?? throw new InvalidOperationException($"no '{name}'");
    private static string TimeText(GameWorld w) => Get(w, "TimeText").GetComponent<UiText>()!.Text;

    [Fact]
    public void TheMapCornerLooksDownOnTheTeamAndOnlyItDrawsTheMarkers()
    {
        var w = Play(0);
        var map = Get(w, "MapCamera");
        var cam = map.GetComponent<Camera>()!;
        Assert.True(cam.Orthographic);
        Assert.False(cam.IsFullScreen);
        // A dot product above 0.99 allows a tilt of about 8 degrees from straight down.
        Assert.True(Vector3.Dot(map.Transform.Forward, -Axes.Up) > 0.99f);
        // The two cameras split the layers: the map camera draws the markers and the map's own
        // town, the main camera the real city. A layer drawn by both would put map shapes into the
        // street view.
        Assert.True(cam.Draws(GamePlayObjects.MapLayer));
        Assert.True(cam.Draws(TownBuilder.MapTownLayer));
        Assert.False(cam.Draws(TownPieces.CityLayer));
        var main = w.Runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        Assert.False(main.Draws(GamePlayObjects.MapLayer));
        Assert.True(main.Draws(TownPieces.CityLayer));
        Assert.False(main.Draws(TownBuilder.MapTownLayer));

        var harness = Get(w, "Harness");
        // The shift is nearly 11 units, far more than the 0.5 allowed below, so a camera that
        // stayed behind would fail.
        harness.Transform.Position += new Vector3(6, 0, 9);
        w.Run(0.1f);
        var below = harness.Transform.Position;
        // Height is left out, as the camera hangs above the team; only X and Z have to match.
        Assert.True(new Vector2(map.Transform.Position.X - below.X, map.Transform.Position.Z - below.Z).Length() < 0.5f);
    }

    [Fact]
    public void FromTheStartTheMidPointLeadsTowardsTheGoalAndOtherLevelsShowNone()
    {
        var w = Play(0);
        var goal = Get(w, "DeliveryLevel0Goal");
        var mid = Get(w, "DeliveryLevel0GoalMidPoint");
        var team = Get(w, "Harness").Transform.Position;
        Assert.True(mid.ActiveInHierarchy);
        Assert.True(mid.GetComponent<MeshRenderer>()!.Enabled);
        // The goal's own map marker is hidden while the mid point stands in for it; showing both
        // would mark one goal twice.
        Assert.False(Get(w, "DeliveryLevel0GoalMapMarker").GetComponent<MeshRenderer>()!.Enabled);
        var toGoal = Vector3.Normalize(goal.Transform.Position - team);
        var toMid = mid.Transform.Position - team;
        Assert.Equal(GamePlayObjects.MidPointDistance, toMid.Length(), 0.1f);
        // Above 0.999 means within about 2.6 degrees of the straight line to the goal.
        Assert.True(Vector3.Dot(Vector3.Normalize(toMid), toGoal) > 0.999f);

        foreach (var other in new[] { "DeliveryLevel1GoalMidPoint", "RidingLevel0GoalMidPoint", "FlyingLevel0GoalMidPoint" })
            Assert.False(w.Runtime.FindAny(other)?.ActiveInHierarchy ?? false, other);
    }

    /// <summary>
    /// Delivery 3 with the North Row gate met shut (scripts/gate-way-round.txt up to the hint): the far-off marker
    /// stands on the way round the map's dots draw, not on the straight line through the shut gate.
    /// </summary>
    [Fact]
    public void AfterTheGateShutsTheMidPointLeadsAlongTheWayRoundNotThroughTheGate()
    {
        var script = File.ReadAllLines(GameWorld.RepoFile("scripts/gate-way-round.txt"));
        var w = new GameWorld();
        // The slice ends with the hint line itself. IndexOf gives -1 for a line it can't find,
        // which makes the slice empty, so this text must match the script word for word.
        var (exit, output) = w.RunScriptLines(script[..(Array.IndexOf(script, "expect active HintPanel true") + 1)]);
        Assert.True(exit == 0, output);
        w.Run(0.1f);
        // Distances and directions are taken on the ground plane, so differing heights of marker,
        // dots and team don't count.
        static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
        var team = Flat(Get(w, "Harness").Transform.Position);
        var mid = Get(w, "DeliveryLevel3Step1GoalMidPoint");
        var at = Flat(mid.Transform.Position);
        var straight = Vector2.Normalize(Flat(Get(w, "DeliveryLevel3Step1Goal").Transform.Position) - team);
        var dots = Get(w, "DeliveryLevel3Step1WayRound").Children.Where(c => c.Name.Contains("Dot")).Select(d => Flat(d.Transform.Position)).ToList();
        Assert.True(mid.ActiveInHierarchy && mid.GetComponent<MeshRenderer>()!.Enabled, "the goal is far: its marker leads");
        Assert.Equal(GamePlayObjects.MidPointDistance, Vector2.Distance(team, at), 0.1f);
        // A marker on the dotted way can't be further than one spacing from its nearest dot.
        Assert.True(dots.Min(d => Vector2.Distance(d, at)) < WayRound.DotSpacing, $"the marker at {at} is off the dots");
        // Below 0.9 the marker lies more than about 25 degrees off the straight line, too far to
        // be a rounding difference.
        Assert.True(Vector2.Dot(Vector2.Normalize(at - team), straight) < 0.9f, "the marker points through the shut gate");
    }

    [Fact]
    public void AtNorthRowSantaThrowsTheGiftIntoTheChimneyTheEldersCheerAndTheLevelCompletes()
    {
        var w = Play(1);
        var goal = Get(w, "DeliveryLevel1Goal");
        var elder = Get(w, "DeliveryLevel1Step0Elder0");
        // The second place and the chimney top are noted before the throw, as the targets for the
        // landing checks further down.
        var second = Get(w, "DeliveryLevel1Step0Elder0SecondPlace").Transform.Position;
        var chimney = Get(w, "House_NorthRowChimney").Transform.Position;
        Assert.True(Get(w, "DeliveryLevel1GoalGift").ActiveSelf);
        Assert.NotEqual("Cheer", elder.GetComponent<HumanPoser>()!.Pose);

        // The harness is what enters here, and for this goal that alone starts the delivery.
        w.Runtime.SendTriggerEntered(goal, Get(w, "Harness"));
        w.Run(0.2f);
        // Santa has stepped down with the gift in his hands; the clock stands still.
        var shown = TimeText(w);
        Assert.False(Get(w, "Santa").ActiveSelf);
        var thrower = Get(w, "AnimatedSanta");
        Assert.True(thrower.ActiveInHierarchy);
        Assert.NotNull(thrower.GetComponentInChildren<MeshRenderer>());
        Assert.False(Get(w, "DeliveryLevel1GoalGift").ActiveSelf);
        Assert.NotNull(w.Runtime.FindAny("SantaHandGift"));

        // About 0.9 seconds after the trigger the gift has left the hands: the held one is gone
        // from the scene and the thrown one is on.
        w.Run(0.7f);
        var thrown = Get(w, "DeliveryLevel1Step0ThrownGift");
        Assert.True(thrown.ActiveSelf);
        Assert.Null(w.Runtime.FindAny("SantaHandGift"));

        // At about 1.9 seconds the throw has landed but the cheer still runs, so the dialog must
        // not be up yet.
        w.Run(1.0f);
        // In the chimney: the gift is gone, the elders are on the doorstep, cheering.
        Assert.False(thrown.ActiveSelf);
        Assert.True(Vector3.Distance(chimney, thrown.Transform.Position) < 0.05f);
        Assert.True(Vector3.Distance(second, elder.Transform.Position) < 1e-3f);
        Assert.Equal("Cheer", elder.GetComponent<HumanPoser>()!.Pose);
        Assert.Equal("Cheer", Get(w, "DeliveryLevel1Step0Elder1").GetComponent<HumanPoser>()!.Pose);
        Assert.False(Get(w, "LevelCompleteDialog").ActiveSelf);

        w.Run(StepBuilder.CheerSeconds + 0.2f);
        Assert.True(Get(w, "LevelCompleteDialog").ActiveSelf);
        // The text was read at 0.2 seconds; finding it unchanged after the throw and the cheer
        // shows that the clock stood still throughout.
        Assert.Equal(shown, TimeText(w));
        Assert.True(Get(w, "Santa").ActiveSelf);
        // The throwing figure is removed from the scene, not just switched off, and the seated
        // Santa is back in its place.
        Assert.Null(w.Runtime.FindAny("AnimatedSanta"));
        Assert.DoesNotContain(w.Lines, l => l.Kind is Engine.Logging.LogKind.Exception or Engine.Logging.LogKind.Error);
    }

    [Fact]
    public void AtTheMillTheSleighMustStandInTheLightUntilTheGiftFillsUp()
    {
        var w = Play(2);
        var goal = Get(w, "DeliveryLevel2Goal");
        var sleigh = w.Runtime.FindWithTag(GamePlayScene.RidingParentTag)!;
        var fill = Get(w, "ParkingFill").GetComponent<UiImage>()!;

        // Driving through is not enough any more.
        w.Runtime.SendTriggerEntered(goal, Get(w, "Harness"));
        w.Runtime.SendTriggerEntered(goal, sleigh);
        w.Run(0.05f);
        Assert.True(fill.Owner.ActiveSelf);
        Assert.True(Get(w, "ParkingPanel").ActiveSelf);
        Assert.False(Get(w, "LevelCompleteDialog").ActiveSelf);

        // The messages are sent without running the world in between, so the fill counts stay
        // messages and not seconds. After 249 the level is still open; the 250th completes it.
        for (int i = 0; i < 249; i++) w.Runtime.SendTriggerStaying(goal, sleigh);
        Assert.False(Get(w, "LevelCompleteDialog").ActiveSelf);
        w.Runtime.SendTriggerStaying(goal, sleigh);
        // The dialog is up as soon as the message returns, while the panel is checked only after
        // the world has run on.
        Assert.True(Get(w, "LevelCompleteDialog").ActiveSelf);
        Assert.False(fill.Owner.ActiveSelf);
        w.Run(0.05f);
        Assert.False(Get(w, "ParkingPanel").ActiveSelf);
    }
}

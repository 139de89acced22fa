using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.team;

/// <summary>One sensor on a flying team object T, facing a wall; the flight controller only receives the hits.</summary>
public class CollisionDetectionTests
{
    private const float Frame = 1f / 60f;

    private sealed class SensorScene
    {
        public required Runtime Runtime { get; init; }
        public required SleighAirController Flight { get; init; }
        public required Transform T { get; init; }
        public required CollisionDetection Sensor { get; init; }
        public required List<string> Lines { get; init; }
        public void Run(int frames) { for (int i = 0; i < frames; i++) Runtime.Step(Frame); }
    }

    /// <summary>T at the origin facing +Z at <paramref name="yaw"/>; the sensor sits on T; a wall stands <paramref name="distance"/> from it along its ray.</summary>
    private static SensorScene Build(CollisionDetection.Directions direction, float sensorYaw, float distance, string wallLayer = "City", float yaw = 0)
    {
        var runtime = new Runtime(new InMemoryPreferenceStore());
        runtime.Log.EchoToStandardError = false;
        var lines = new List<string>();
        runtime.Log.MessageLogged += (m, _, _) => lines.Add(m);
        SleighAirController flight = null!;
        Transform t = null!;
        CollisionDetection sensor = null!;
        runtime.Scenes.Register("Sensors", _ =>
        {
            var team = new SceneObject("Harness", runtime);
            t = team.Transform;
            var anchor = new SceneObject("SensorAnchor", team);
            var controller = new SceneObject("SleighAirController", runtime);
            flight = controller.AddComponent<SleighAirController>(a => a.horsesParent = team);
            controller.SetActive(false);
            var s = new SceneObject("Sensor", team);
            s.Transform.LocalEulerAngles = new Vector3(0, sensorYaw, 0);
            sensor = s.AddComponent<CollisionDetection>(c => { c.Direction = direction; c.setDirection = flight; c.currentPos = anchor.Transform; });
            // The ray leaves from a metre above the anchor (side sensors) or from the sensor itself (forward).
            float height = direction == CollisionDetection.Directions.FORWARD ? 0 : 1;
            var along = Vector3.Transform(Vector3.UnitZ, Transform.FromEuler(0, sensorYaw, 0));
            var wall = new SceneObject("Wall", runtime) { Layer = wallLayer, IsStatic = true };
            wall.Transform.Position = new Vector3(0, height, 0) + along * (distance + 0.5f);
            wall.Transform.Rotation = Transform.FromEuler(0, sensorYaw, 0);
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(6, 6, 1));
            team.Transform.EulerAngles = new Vector3(0, yaw, 0);
        });
        runtime.Scenes.Load("Sensors");
        // The scene is built at the start of this frame; its sensor ticks once in it.
        runtime.Step(Frame);
        return new SensorScene { Runtime = runtime, Flight = flight, T = t, Sensor = sensor, Lines = lines };
    }

    [Theory]
    [InlineData(CollisionDetection.Directions.FORWARD, 1.5f)]
    [InlineData(CollisionDetection.Directions.LEFT, 3f)]
    [InlineData(CollisionDetection.Directions.RIGHT, 3f)]
    [InlineData(CollisionDetection.Directions.LEFTCORNER, 5f)]
    [InlineData(CollisionDetection.Directions.RIGHTCORNOR, 5f)]
    public void EachSensorGetsItsRayLength(CollisionDetection.Directions direction, float range)
    {
        var s = Build(direction, 0, 50);
        Assert.Equal(range, s.Sensor.range);
    }

    [Theory]
    [InlineData(2f, "City", false)]
    [InlineData(1.4f, "City", true)]
    [InlineData(1.4f, "Ground", false)]
    [InlineData(0.5f, "Default", false)]
    public void TheForwardSensorSeesOnlyTheTownWithinItsRay(float distance, string layer, bool hit)
    {
        var s = Build(CollisionDetection.Directions.FORWARD, 0, distance, layer);
        Assert.Equal(hit, s.Flight.isCollidedWithWall);
        Assert.Equal(hit, s.Lines.Contains("FORWARD"));
    }

    [Fact]
    public void AForwardHitBacksTheTeamOffAndLiftsItEveryFrameUntilTheRayMisses()
    {
        var s = Build(CollisionDetection.Directions.FORWARD, 0, 1.4f);
        s.T.Position = Vector3.Zero;
        var p = s.T.Position;
        s.Run(1);
        Assert.True(Vector3.Distance(p + new Vector3(0, 0.1f, -0.1f), s.T.Position) < 1e-4f, $"{s.T.Position}");
        s.Run(200);
        // The ray leaves the wall's top (3 up) or its reach behind it; then nothing moves the team any more.
        Assert.False(s.Flight.isCollidedWithWall);
        var rest = s.T.Position;
        s.Run(5);
        Assert.Equal(rest, s.T.Position);
    }

    [Theory]
    // The left sensor faces the team's left; the corners face 45 degrees off ahead.
    [InlineData(CollisionDetection.Directions.LEFT, -90f, 45f, -1f)]
    [InlineData(CollisionDetection.Directions.LEFT, -90f, -45f, 0f)]
    [InlineData(CollisionDetection.Directions.RIGHTCORNOR, 45f, -45f, 1f)]
    [InlineData(CollisionDetection.Directions.RIGHT, 90f, 45f, 0f)]
    public void SideHitsTurnBackTowardsTheAxisAndAlwaysStopTheGlide(CollisionDetection.Directions direction, float sensorYaw, float yaw, float sign)
    {
        var s = Build(direction, sensorYaw + yaw, 1f, yaw: 0);
        // The wall was placed for the heading the team now takes.
        s.T.EulerAngles = new Vector3(0, yaw, 0);
        s.Flight.isCollidedWithWall = false;
        s.Sensor.Transform.LocalEulerAngles = new Vector3(0, sensorYaw, 0);
        s.Run(1);
        Assert.True(s.Flight.isCollidedWithWall);
        Assert.Equal(yaw + sign * 50f * Frame, SleighAirController.SignedYaw(s.T), 2);
    }
}

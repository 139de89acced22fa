/*
 * Checks the entered, staying and left hooks that a trigger box and the bodies inside it receive.
 * A ContactRecorder on the zone, and in one test on the body too, logs the hooks while the scene
 * runs, and the tests then count or compare the entries. Staying is tied to physics ticks, not to
 * frames, so the expected counts come from simulated time.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_crossing_a_trigger_enters_once_stays_every_tick_and_leaves_once(bool kinematic)
    {
        var s = new PhysicsScene();
        // The gate spans X 8 to 12. The sled is 1 wide, so it overlaps while its centre is within
        // 2.5 of X 10.
        var gate = s.Box("Gate", new Vector3(10, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var gateLog = gate.AddComponent<ContactRecorder>();
        var sled = s.Box("Sled", new Vector3(0, 0.5f, 0), Vector3.One);
        var body = s.Body(sled, kinematic);
        var sledLog = sled.AddComponent<ContactRecorder>();
        var insideTicks = 0;

        for (int i = 0; i < 300; i++)
        {
            // Both ways move the sled 6 units a second. The dynamic body's speed is set again
            // every frame so friction cannot slow it, and its Y speed is kept so gravity still
            // acts.
            if (kinematic) sled.Transform.Position += new Vector3(0.1f, 0, 0);
            else body.Velocity = new Vector3(6, body.Velocity.Y, 0);
            long before = s.World.StepCount;
            s.Runtime.Step(1f / 60f);
            // Physics ticks do not match frames, so only frames in which StepCount grew are
            // counted.
            if (s.World.StepCount > before && MathF.Abs(sled.Transform.Position.X - 10) < 2.5f) insideTicks++;
        }

        Assert.Equal(1, gateLog.Count("entered"));
        Assert.Equal(1, gateLog.Count("left"));
        // The sampled position may be a tick or so off at either edge, hence the margin of 3.
        Assert.InRange(gateLog.Count("staying"), insideTicks - 3, insideTicks + 3);
        // With the names evened out, both sides must have the same events in the same order. The
        // sled's contact with the ground is left out.
        Assert.Equal(gateLog.Events.Select(e => e.Replace("Sled", "x")),
                     sledLog.Events.Where(e => !e.StartsWith("collision")).Select(e => e.Replace("Gate", "x")));
        Assert.StartsWith("entered", gateLog.Events[0]);
        Assert.StartsWith("left", gateLog.Events[^1]);
    }

    /// <summary>
    /// Expected stays are scale times seconds times 50 ticks: 0.01 * 10 * 50 = 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 50)]
    [InlineData(1f, 3f, 150)]
    [InlineData(0.01f, 10f, 5)]
    [InlineData(0.01f, 20f, 10)]
    public void A_body_resting_inside_hears_staying_on_every_physics_tick(float timeScale, float realSeconds, int expectedStays)
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        var ball = new SceneObject("Ball", null, s.Runtime);
        ball.Transform.Position = new Vector3(0, 0.5f, 0);
        ball.AddComponent<SphereCollider>();
        s.Body(ball);
        s.Run(3f);   // long enough for the ball to fall asleep
        Assert.Equal(1, log.Count("entered"));
        // Drops the entry and the stays heard while settling, so the counts below cover only the
        // timed run.
        log.Events.Clear();

        s.Runtime.Time.TimeScale = timeScale;
        s.Run(realSeconds);

        Assert.Equal(expectedStays, log.Count("staying"));
        Assert.Equal(0, log.Count("left"));
        Assert.Equal(0, log.Count("entered"));
    }

    [Fact]
    public void Two_bodies_are_reported_each_on_their_own()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", new Vector3(0, 1, 0), new Vector3(6, 2, 6), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        s.Body(s.Box("A", new Vector3(-1, 0.5f, 0), Vector3.One));
        s.Body(s.Box("B", new Vector3(1, 0.5f, 0), Vector3.One));

        s.Run(0.1f);

        Assert.Equal(new[] { "entered A", "entered B" }, log.Events.Where(e => e.StartsWith("entered")));
    }

    [Fact]
    public void A_free_trigger_ignores_static_geometry_and_its_own_body()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", new Vector3(0, 0, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        // The wall stands inside the zone and the ground reaches into it as well, but neither has
        // a body, so nothing may be logged.
        s.Box("Wall", new Vector3(1, 0.5f, 0), Vector3.One);

        s.Run(0.5f);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_body_switched_off_inside_is_forgotten_and_enters_again_when_back()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        s.Body(crate);
        s.Run(0.2f);

        crate.SetActive(false);
        s.Run(0.2f);
        crate.SetActive(true);
        s.Run(0.2f);

        // Switching off raises no left hook, so the log holds two entries and no exit; code that
        // pairs the two must allow for that.
        Assert.Equal(2, log.Count("entered"));
        Assert.Equal(0, log.Count("left"));
    }
}

/*
 * Checks how a RigidBody moves under gravity, set velocities, kinematic control and direct changes
 * to its object's Transform, and how its contacts are reported. Each test builds a scene, runs it
 * for some seconds and compares positions or velocities with values worked out from shape sizes
 * and speeds. The ground's top is at height 0, so a resting centre is half the shape's height.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_dropped_body_comes_to_rest_on_the_ground(string shape)
    {
        var s = new PhysicsScene();
        var o = new SceneObject("Falling", null, s.Runtime);
        o.Transform.Position = new Vector3(0, 5, 0);
        // Each arm adds its collider and yields the height at which the centre should rest. The
        // capsule's height of 2 includes its round ends, so it rests at 1.
        float restHeight = shape switch
        {
            "box" => Add<BoxCollider>(o, c => c.Size = Vector3.One, 0.5f),
            "sphere" => Add<SphereCollider>(o, c => c.Radius = 0.5f, 0.5f),
            _ => Add<CapsuleCollider>(o, c => { c.Radius = 0.5f; c.Height = 2f; }, 1f),
        };
        var body = s.Body(o);

        s.Run(4f);

        // The band allows 0.05 of sinking into the ground but only 0.02 of hovering above it.
        Assert.InRange(o.Transform.Position.Y, restHeight - 0.05f, restHeight + 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    /// <summary>
    /// Hands the rest height straight back, so that adding a collider can be written as an arm of
    /// the switch expression.
    /// </summary>
    private static float Add<T>(SceneObject o, Action<T> set, float rest) where T : Collider, new()
    {
        o.AddComponent(set);
        return rest;
    }

    [Fact]
    public void A_body_without_gravity_stays_where_it_floats()
    {
        var s = new PhysicsScene();
        var o = s.Box("Floater", new Vector3(0, 10, 0), Vector3.One);
        s.Body(o, gravity: false);

        s.Run(2f);

        Assert.Equal(10f, o.Transform.Position.Y, 3);
    }

    [Fact]
    public void Switching_gravity_off_stops_the_fall_from_speeding_up()
    {
        var s = new PhysicsScene();
        var o = s.Box("Faller", new Vector3(0, 50, 0), Vector3.One);
        var body = s.Body(o);
        s.Run(0.5f);
        body.UseGravity = false;
        // A short run lets the change take effect before the speed is sampled; after that the
        // speed must stay the same.
        s.Run(0.1f);
        var speed = body.Velocity.Y;

        s.Run(1f);

        Assert.Equal(speed, body.Velocity.Y, 2);
        // With neither speed nor gravity left, the body must hang where it is.
        body.Velocity = Vector3.Zero;
        var height = o.Transform.Position.Y;
        s.Run(1f);
        Assert.Equal(height, o.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_moves_only_where_code_puts_it()
    {
        var s = new PhysicsScene();
        var mover = s.Box("Mover", new Vector3(0, 3, 0), Vector3.One);
        var body = s.Body(mover, kinematic: true);
        // At this speed a dynamic body would be at X 5 after a second; a kinematic one must not
        // move at all.
        body.Velocity = new Vector3(5, 0, 0);

        s.Run(1f);
        Assert.Equal(new Vector3(0, 3, 0), mover.Transform.Position);

        mover.Transform.Position = new Vector3(2, 3, 0);
        s.Run(0.5f);
        Assert.Equal(new Vector3(2, 3, 0), mover.Transform.Position);
        // The body's own position must follow the Transform, not only the other way round.
        Assert.Equal(2f, body.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_out_of_its_way()
    {
        var s = new PhysicsScene();
        var pusher = s.Box("Pusher", new Vector3(-3, 0.5f, 0), new Vector3(1, 1, 3));
        s.Body(pusher, kinematic: true);
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        s.Body(crate);

        // The pusher covers 3 units a second for two seconds, from X -3 to 3.
        for (int i = 0; i < 120; i++)
        {
            pusher.Transform.Position += new Vector3(3f / 60f, 0, 0);
            s.Runtime.Step(1f / 60f);
        }

        // Two touching unit-wide boxes have centres 1 apart, so 0.9 allows a slight overlap. A
        // crate left behind or passed through would fail.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f, $"crate at {crate.Transform.Position}, pusher at {pusher.Transform.Position}");
        Assert.Equal(3f, pusher.Transform.Position.X, 2);
    }

    [Fact]
    public void Moving_a_dynamic_body_in_code_puts_it_there()
    {
        var s = new PhysicsScene();
        var o = s.Box("Teleported", new Vector3(0, 0.5f, 0), Vector3.One);
        s.Body(o);
        s.Run(0.5f);

        o.Transform.Position = new Vector3(10, 0.5f, 4);
        // The steps after the move show that the simulation takes over the new place and does not
        // write its old one back.
        s.Run(0.1f);

        Assert.Equal(10f, o.Transform.Position.X, 2);
        Assert.Equal(4f, o.Transform.Position.Z, 2);
    }

    [Fact]
    public void Frozen_rotation_ignores_spin()
    {
        var s = new PhysicsScene();
        var o = s.Box("Upright", new Vector3(0, 5, 0), Vector3.One);
        var body = s.Body(o, gravity: false);
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        body.AngularVelocity = new Vector3(3, 2, 1);

        s.Run(1f);

        // The dot product is 1 for equal rotations. Unfrozen, this spin would turn the box about
        // 3.7 radians in a second and give roughly -0.3.
        Assert.True(Quaternion.Dot(o.Transform.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void Colliders_on_children_move_with_their_body()
    {
        var s = new PhysicsScene();
        var sled = new SceneObject("Sled", null, s.Runtime);
        sled.Transform.Position = new Vector3(0, 3, 0);
        var left = new SceneObject("Left", sled, s.Runtime).At(new Vector3(-1, 0, 0));
        left.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 2));
        var right = new SceneObject("Right", sled, s.Runtime).At(new Vector3(1, 0, 0));
        right.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 2));
        s.Body(sled);

        s.Run(3f);

        // The sled has no shape of its own and rests on its children's boxes, which are 0.5 high,
        // so its centre is at 0.25.
        Assert.Equal(0.25f, sled.Transform.Position.Y, 1);
        Assert.True(PhysicsWorld.Raycast(s.Runtime, new Vector3(1, 5, 0), -Axes.Up, 10, LayerMask.Of("Default"), out var hit));
        // The hit names the child that owns the collider, not the object that carries the body.
        Assert.Same(right, hit.Object);
        Assert.Equal(0.5f, hit.Point.Y, 1);
    }

    [Fact]
    public void A_solid_contact_is_reported_once_to_both_bodies()
    {
        var s = new PhysicsScene();
        // The ground has no RigidBody, yet it must hear the contact too.
        var groundLog = s.Ground!.AddComponent<ContactRecorder>();
        var ball = new SceneObject("Ball", null, s.Runtime);
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.AddComponent<SphereCollider>();
        s.Body(ball);
        var ballLog = ball.AddComponent<ContactRecorder>();

        s.Run(3f);

        // The ball lies on the ground for much of the run, but the whole log must hold one entry:
        // lasting contact is not reported again.
        Assert.Equal(new[] { "collision Ground" }, ballLog.Events);
        Assert.Equal(new[] { "collision Ball" }, groundLog.Events);
    }
}

/*
 * Checks joints between bodies and wheels under a cart by running the simulation and reading
 * positions, velocities and wheel poses. The joint tests leave the ground out, so only the joint
 * can keep a falling body up. The wheel tests need the ground and share the Cart helper, which
 * returns the object, its body and its four wheels.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

public class JointAndWheelTests
{
    [Fact]
    public void A_joint_holds_a_body_at_its_anchor_on_the_connected_body()
    {
        var s = new PhysicsScene(ground: false);
        var post = s.Box("Post", new Vector3(0, 10, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var postBody = s.Body(post, kinematic: true);
        var bob = s.Box("Bob", new Vector3(2, 10, 0), new Vector3(0.4f, 0.4f, 0.4f));
        s.Body(bob);
        // The anchor is an offset from the bob: 2 - 2 = 0 on X puts it at the post's centre, which
        // makes a pendulum of length 2.
        bob.AddComponent<ConfigurableJoint>(j => { j.ConnectedBody = postBody; j.Anchor = new Vector3(-2, 0, 0); });

        // The distance is checked after every frame for three seconds, so a joint that stretches
        // for a moment and recovers still fails.
        for (int i = 0; i < 180; i++)
        {
            s.Runtime.Step(1f / 60f);
            Assert.InRange(Vector3.Distance(post.Transform.Position, bob.Transform.Position), 1.9f, 2.1f);
        }
        Assert.True(bob.Transform.Position.Y < 9.5f, "the bob swings down");
    }

    [Fact]
    public void A_jointed_body_follows_its_kinematic_partner()
    {
        var s = new PhysicsScene(ground: false);
        var team = s.Box("Team", new Vector3(0, 5, 0), Vector3.One);
        var teamBody = s.Body(team, kinematic: true);
        var sleigh = s.Box("Sleigh", new Vector3(0, 5, -3), Vector3.One);
        s.Body(sleigh, gravity: false);
        sleigh.AddComponent<ConfigurableJoint>(j =>
        {
            j.ConnectedBody = teamBody;
            // From the sleigh at Z -3 this anchor lands on the team's centre. With all angles
            // locked the sleigh must trail straight behind and cannot swing round that point.
            j.Anchor = new Vector3(0, 0, 3);
            j.AngularXMotion = j.AngularYMotion = j.AngularZMotion = JointMotion.Locked;
            j.MassScale = 1e9f;
        });

        // The team moves 0.1 a frame, 12 units in all, so the sleigh should end near Z 9. The
        // comparison is to whole units, which leaves room for a small lag.
        for (int i = 0; i < 120; i++)
        {
            team.Transform.Position += new Vector3(0, 0, 0.1f);
            s.Runtime.Step(1f / 60f);
        }

        Assert.Equal(team.Transform.Position.Z - 3f, sleigh.Transform.Position.Z, 0);
    }

    [Fact]
    public void Removing_the_connected_body_releases_the_joint()
    {
        var s = new PhysicsScene(ground: false);
        var post = s.Box("Post", new Vector3(0, 10, 0), Vector3.One);
        var postBody = s.Body(post, kinematic: true);
        var bob = s.Box("Bob", new Vector3(0, 8, 0), Vector3.One);
        s.Body(bob);
        var joint = bob.AddComponent<ConfigurableJoint>(j => { j.ConnectedBody = postBody; j.Anchor = new Vector3(0, 2, 0); });
        s.Run(0.2f);
        Assert.True(joint.IsHolding);

        // Only the RigidBody is destroyed; the post object stays. The joint must notice that its
        // partner is gone and report that it no longer holds.
        s.Runtime.Destroy(postBody);
        s.Run(1f);

        Assert.False(joint.IsHolding);
        Assert.True(bob.Transform.Position.Y < 5f, "the bob falls once let go");
    }

    [Fact]
    public void A_switched_off_joint_lets_go()
    {
        var s = new PhysicsScene(ground: false);
        var bob = s.Box("Bob", new Vector3(0, 8, 0), Vector3.One);
        s.Body(bob);
        // No connected body is set, so the joint has to hold the bob to a fixed point in the
        // world, one unit above its centre.
        var joint = bob.AddComponent<ConfigurableJoint>(j => j.Anchor = new Vector3(0, 1, 0));
        s.Run(0.5f);
        Assert.Equal(8f, bob.Transform.Position.Y, 0);

        joint.Enabled = false;
        s.Run(0.5f);

        Assert.True(bob.Transform.Position.Y < 7f);
    }

    /// <summary>
    /// Builds a 200-mass cart with wheels as child objects, 0.2 below its centre. The two at Z 1.2
    /// come first in the array and the two at Z -1.2 follow, so index 0 is a front wheel when
    /// driving along +Z.
    /// </summary>
    private static (SceneObject Cart, RigidBody Body, WheelCollider[] Wheels) Cart(PhysicsScene s)
    {
        var cart = s.Box("Cart", new Vector3(0, 1f, 0), new Vector3(1.6f, 0.4f, 3f));
        var body = s.Body(cart);
        body.Mass = 200;
        var wheels = new[] { new Vector3(-0.8f, -0.2f, 1.2f), new Vector3(0.8f, -0.2f, 1.2f), new Vector3(-0.8f, -0.2f, -1.2f), new Vector3(0.8f, -0.2f, -1.2f) }
            .Select((p, i) => new SceneObject("Wheel" + i, cart, s.Runtime).At(p).AddComponent<WheelCollider>(w => { w.Radius = 0.3f; w.SuspensionDistance = 0.3f; }))
            .ToArray();
        return (cart, body, wheels);
    }

    [Fact]
    public void Wheels_hold_a_body_above_the_ground()
    {
        var s = new PhysicsScene();
        var (cart, _, wheels) = Cart(s);

        s.Run(3f);

        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(cart.Transform.Position.Y, 0.6f, 0.9f);
        wheels[0].GetWorldPose(out var pos, out _);
        // A wheel standing on the ground at height 0 has its centre one radius up, at 0.3.
        Assert.Equal(0.3f, pos.Y, 1);
    }

    [Fact]
    public void A_motor_drives_and_a_brake_holds()
    {
        var s = new PhysicsScene();
        var (cart, body, wheels) = Cart(s);
        // The cart starts above its resting height, so it gets a second to settle before torque is
        // applied.
        s.Run(1f);
        foreach (var w in wheels) w.MotorTorque = 150;
        s.Run(2f);
        Assert.True(body.Velocity.Z > 1f, $"driving at {body.Velocity}");

        // The motor is cleared along with braking, so the brake does not have to work against it.
        foreach (var w in wheels) { w.MotorTorque = 0; w.BrakeTorque = 5000; }
        s.Run(2f);

        Assert.True(body.Velocity.Length() < 0.1f, $"still rolling at {body.Velocity}");
        // Shows that the cart really travelled; a cart that never moved would also pass the speed
        // check.
        Assert.True(cart.Transform.Position.Z > 1f);
    }

    [Fact]
    public void Steering_turns_the_wheel_pose()
    {
        var s = new PhysicsScene();
        var (_, _, wheels) = Cart(s);
        wheels[0].SteerAngle = 30;
        s.Run(0.5f);

        wheels[0].GetWorldPose(out _, out var rotation);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Turning +Z by the pose and taking the angle from X and Z gives the yaw in degrees: 30
        // degrees gives X 0.5 and Z 0.87, a turn towards +X.
        Assert.Equal(30f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 0);
    }

    [Fact]
    public void A_switched_off_wheel_gives_no_support()
    {
        var s = new PhysicsScene();
        var (cart, _, wheels) = Cart(s);
        foreach (var w in wheels) w.Owner.SetActive(false);

        s.Run(3f);

        // With no wheels the cart lies on its own box, which is 0.4 high, so its centre rests at
        // 0.2.
        Assert.Equal(0.2f, cart.Transform.Position.Y, 1);
    }
}

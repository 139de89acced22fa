/*
 * Checks a component that reacts once to a trigger entry or a collision with a body of the wanted
 * tag, and can destroy either object after a delay. Fixture sets a trigger box at the origin and a
 * ball far off, and Enter and Leave move the ball between the two places. Drop covers the
 * collision path by letting a ball fall onto a solid block. Each path has its own arming flag,
 * which is cleared when that path fires.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

public class CollisionAndTriggerHandlerTests
{
    /// <summary>
    /// Far enough from the box at the origin that moving the ball here ends the overlap, so a later
    /// Enter is a new entry.
    /// </summary>
    private static readonly Vector3 Away = new(30, 0, 0);

    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public CollisionAndTriggerHandler Handler = null!;
        public SceneObject Ball = null!;
        public int Triggered, Collided;

        public Fixture(Action<CollisionAndTriggerHandler> configure, string ballTag = "Gift")
        {
            Scene = new UtilityScene(u =>
            {
                Handler = u.TriggerBox("Chimney", Vector3.Zero).AddComponent<CollisionAndTriggerHandler>(h =>
                {
                    h.comparingTag = "Gift";
                    h.triggerCallBack.Add("count trigger", () => Triggered++);
                    h.collisionCallBack.Add("count collision", () => Collided++);
                    // Runs after the settings above, so a test can overrule them as well as arm a
                    // path.
                    configure(h);
                });
                Ball = u.Ball("Ball", ballTag, Away);
            });
        }

        public void Enter()
        {
            // The ball is placed directly, without a flight; the ticks that follow let physics
            // notice the new overlap and report it.
            Ball.Transform.Position = Vector3.Zero;
            Scene.Ticks(2);
        }

        public void Leave()
        {
            Ball.Transform.Position = Away;
            Scene.Ticks(2);
        }
    }

    /// <summary>
    /// The first entry clears the flag, so the second finds the path disarmed and both the callback
    /// count and the log count stay at 1.
    /// </summary>
    [Fact]
    public void AMatchingBodyEnteringTwiceFiresAndLogsOnlyTheFirstTime()
    {
        var f = new Fixture(h => h.isTriggerToBeCalled = true);
        f.Enter();
        f.Leave();
        f.Enter();
        Assert.Equal(1, f.Triggered);
        Assert.Equal(1, f.Scene.Count("Trigger Called"));
        Assert.False(f.Handler.isTriggerToBeCalled);
    }

    /// <summary>
    /// The right tag does nothing while disarmed, and a wrong tag does nothing while armed. The
    /// flag keeps its value in both rows, so an armed handler still waits for a match.
    /// </summary>
    [Theory]
    [InlineData(false, "Gift")]
    [InlineData(true, "Untagged")]
    public void ADisarmedPathOrAnotherTagDoesNothing(bool armed, string tag)
    {
        var f = new Fixture(h => h.isTriggerToBeCalled = armed, tag);
        f.Enter();
        Assert.Equal(0, f.Triggered);
        Assert.Equal(0, f.Scene.Count("Trigger Called"));
        Assert.Equal(armed, f.Handler.isTriggerToBeCalled);
    }

    [Fact]
    public void TheEnteringObjectIsDestroyedAfterItsDelay()
    {
        var f = new Fixture(h =>
        {
            h.isTriggerToBeCalled = true;
            h.isTriggeredObjectDestroyAfterTrigger = true;
            h.triggeredObjectDestroyAfterTriggerTime = 1f;
        });
        f.Enter();
        // Checks on both sides of the 1 second delay: the ball is still there after about 0.8
        // seconds and gone after about 1.1.
        f.Scene.Run(0.8f);
        Assert.False(f.Ball.IsDestroyed);
        f.Scene.Run(0.3f);
        Assert.True(f.Ball.IsDestroyed);
        Assert.False(f.Handler.Owner.IsDestroyed);
    }

    [Fact]
    public void ItsOwnObjectIsDestroyedAfterItsDelay()
    {
        var f = new Fixture(h =>
        {
            h.isTriggerToBeCalled = true;
            // This flag aims the destruction at the handler's own object, so here the ball
            // survives and the box goes after 0.5 seconds.
            h.isScriptedObjectDestroyAfterTrigger = true;
            h.scriptedObjectDestroyAfterTriggerTime = 0.5f;
        });
        f.Enter();
        f.Scene.Run(0.4f);
        Assert.False(f.Handler.Owner.IsDestroyed);
        f.Scene.Run(0.2f);
        Assert.True(f.Handler.Owner.IsDestroyed);
        Assert.False(f.Ball.IsDestroyed);
    }

    /// <summary>A tagged ball falls onto a solid block that carries the handler.</summary>
    private static (UtilityScene Scene, CollisionAndTriggerHandler Handler, SceneObject Ball, Func<int> Collided, Func<int> Triggered) Drop()
    {
        CollisionAndTriggerHandler handler = null!;
        SceneObject ball = null!;
        int collided = 0, triggered = 0;
        var scene = new UtilityScene(u =>
        {
            var block = new SceneObject("Block", u.Runtime);
            block.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 1, 10));
            handler = block.AddComponent<CollisionAndTriggerHandler>(h =>
            {
                h.comparingTag = "Gift";
                // Both paths are armed, so a trigger count of 0 after the impact means the
                // collision left the other path alone, not that it was switched off.
                h.isCollisionToBeCalled = true;
                h.isTriggerToBeCalled = true;
                h.isCollidedObjectDestroyAfterCollision = true;
                h.collidedObjectDestroyAfterColliderTime = 0.2f;
                h.collisionCallBack.Add("count collision", () => collided++);
                h.triggerCallBack.Add("count trigger", () => triggered++);
            });
            ball = new SceneObject("Ball", u.Runtime) { Tag = "Gift" };
            ball.Transform.Position = new Vector3(0, 2, 0);
            ball.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            ball.AddComponent<RigidBody>();
        });
        // The counters are handed out as functions because a plain int would be copied here,
        // before the ball has landed, and would never change.
        return (scene, handler, ball, () => collided, () => triggered);
    }

    [Fact]
    public void TheFirstCollisionFiresOnceLogsAndDestroysTheOtherObjectLeavingTheTriggerPathArmed()
    {
        var (scene, handler, ball, collided, triggered) = Drop();
        // One second has to cover the fall from a height of 2, the impact and the 0.2 second delay
        // before the ball is destroyed.
        scene.Run(1f);
        Assert.Equal(1, collided());
        Assert.Equal(1, scene.Count("Collision called"));
        Assert.False(handler.isCollisionToBeCalled);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(0, triggered());
        Assert.True(handler.isTriggerToBeCalled);
    }
}

/*
 * Checks that the physics world follows the life of scene objects: switched off, destroyed,
 * carried over a scene change, or given a collider late or resized. Each test builds a
 * PhysicsScene, changes an object and then looks at the body count, a ray or a position. Where
 * objects or scenes change, frames are run before looking, because the world is expected to catch
 * up during a step.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

public class BodyLifecycleTests
{
    [Fact]
    public void Switching_an_object_off_removes_its_body_and_switching_it_on_brings_it_back()
    {
        var s = new PhysicsScene();
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        s.Body(crate);
        s.Run(0.1f);
        // Later counts are compared with this one, so whatever the ground adds to it cancels out.
        int withCrate = s.World.BodyCount;

        crate.SetActive(false);
        s.Run(0.1f);
        Assert.Equal(withCrate - 1, s.World.BodyCount);

        crate.SetActive(true);
        s.Run(0.1f);
        Assert.Equal(withCrate, s.World.BodyCount);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_simulation()
    {
        var s = new PhysicsScene();
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        s.Body(crate);
        s.Run(0.1f);
        int withCrate = s.World.BodyCount;

        s.Runtime.Destroy(crate);
        s.Run(0.1f);

        Assert.Equal(withCrate - 1, s.World.BodyCount);
        // The mask leaves out the ground, which lies on its own layer and would otherwise stop
        // this ray.
        Assert.False(PhysicsWorld.Raycast(s.Runtime, new Vector3(0, 5, 0), -Axes.Up, 10, LayerMask.Of("Default"), out _));
    }

    [Fact]
    public void A_scene_switch_drops_every_body_but_the_kept_ones()
    {
        var s = new PhysicsScene(ground: false);
        s.Runtime.Scenes.Register("Next", _ => { });
        s.Body(s.Box("Passing", new Vector3(0, 0.5f, 0), Vector3.One));
        var kept = s.Box("Kept", new Vector3(5, 0.5f, 0), Vector3.One);
        // With no ground to rest on, gravity would pull the box away from where the ray looks for
        // it.
        s.Body(kept, gravity: false);
        s.Runtime.KeepAcrossScenes(kept);
        s.Run(0.1f);

        s.Runtime.Scenes.Load("Next");
        s.Run(0.1f);

        Assert.Equal(1, s.World.BodyCount);
        Assert.True(PhysicsWorld.Raycast(s.Runtime, new Vector3(5, 5, 0), -Axes.Up, 10, LayerMask.Everything, out var hit));
        Assert.Same(kept, hit.Object);
    }

    [Fact]
    public void A_collider_added_after_its_body_joins_that_body()
    {
        var s = new PhysicsScene();
        var o = new SceneObject("Late", null, s.Runtime);
        o.Transform.Position = new Vector3(0, 3, 0);
        s.Body(o);
        s.Run(0.1f);
        o.AddComponent<BoxCollider>();

        s.Run(3f);

        // The ground's top is at height 0, so a centre at 0.5 means the late box landed on its
        // lower face.
        Assert.Equal(0.5f, o.Transform.Position.Y, 1);
    }

    [Fact]
    public void Resizing_a_collider_rebuilds_its_shape()
    {
        var s = new PhysicsScene(ground: false);
        var post = s.Box("Post", new Vector3(0, 0, 5), Vector3.One, "City");
        post.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 5);

        Assert.True(PhysicsWorld.Raycast(s.Runtime, Vector3.Zero, Vector3.UnitZ, 10, LayerMask.Of("City"), out var hit));
        // The box is centred at 5 and now 5 deep, so its near face is at 5 - 2.5 = 2.5; the old
        // depth of 1 would give 4.5.
        Assert.Equal(2.5f, hit.Distance, 3);
    }
}

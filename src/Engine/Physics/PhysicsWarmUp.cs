using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>
/// Runs the contact path once in a small world of its own (boxes, a sphere and a capsule falling onto
/// ground and onto each other, a kinematic pusher, a trigger), so that the code of a first collision
/// is compiled while a loading screen shows instead of in the frame where the team first touches
/// something. The game's own world is not touched; the world made here is thrown away.
/// </summary>
public static class PhysicsWarmUp
{
    private static int done;

    /// <summary>The steps the small world runs: long enough for each body to land, touch, rest and leave the trigger.</summary>
    private const int Steps = 90;

    /// <summary>Whether the warm-up has run in this process.</summary>
    public static bool Done => Volatile.Read(ref done) != 0;

    /// <summary>Runs it the first time only; afterwards does nothing.</summary>
    public static void Once()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        Run();
    }

    /// <summary>Builds the small world, steps it and throws it away.</summary>
    internal static void Run()
    {
        var rt = new Runtime();
        rt.Log.EchoToStandardError = false;
        Solid(rt, "Ground", new Vector3(0, -0.5f, 0), c => c.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 40)));
        Solid(rt, "Wall", new Vector3(3, 1, 0), c => c.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 2, 6)));
        Solid(rt, "Gate", new Vector3(-3, 0.5f, 0), c => c.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2, 2, 2); b.IsTrigger = true; }));
        Falling(rt, "Crate", new Vector3(0, 1.5f, 0), c => c.AddComponent<BoxCollider>(b => b.Size = Vector3.One));
        Falling(rt, "Ball", new Vector3(0.3f, 3f, 0.2f), c => c.AddComponent<SphereCollider>(s => s.Radius = 0.4f));
        Falling(rt, "Post", new Vector3(-0.3f, 4.5f, -0.2f), c => c.AddComponent<CapsuleCollider>(s => { s.Radius = 0.3f; s.Height = 1.4f; }));
        var pusher = Falling(rt, "Pusher", new Vector3(-3, 0.6f, 0), c => c.AddComponent<BoxCollider>(b => b.Size = Vector3.One));
        pusher.GetComponent<RigidBody>()!.IsKinematic = true;
        for (int i = 0; i < Steps; i++)
        {
            pusher.Transform.Position += new Vector3(0.08f, 0, 0);
            rt.Step(1f / 60f);
        }
        // Jitter keeps its bodies in native memory until the world is disposed.
        PhysicsWorld.Of(rt).Dispose();
    }

    private static SceneObject Solid(Runtime rt, string name, Vector3 at, Action<SceneObject> collider)
    {
        var o = new SceneObject(name, rt);
        o.Transform.Position = at;
        collider(o);
        o.AddComponent<ContactListener>();
        return o;
    }

    private static SceneObject Falling(Runtime rt, string name, Vector3 at, Action<SceneObject> collider)
    {
        var o = Solid(rt, name, at, collider);
        o.AddComponent<RigidBody>();
        return o;
    }

    /// <summary>Hears every contact hook, so that their dispatch runs too.</summary>
    private sealed class ContactListener : Component
    {
        private int heard;
        protected internal override void OnCollision(SceneObject other) => heard++;
        protected internal override void OnTriggerEntered(SceneObject other) => heard++;
        protected internal override void OnTriggerStaying(SceneObject other) => heard++;
        protected internal override void OnTriggerLeft(SceneObject other) => heard++;
    }
}

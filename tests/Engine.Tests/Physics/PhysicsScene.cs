/*
 * Sets up the runtime that the physics tests share as a starting point, and records contacts.
 * Tests add a collider with Box, make it move with Body and then advance time with Run. A
 * ContactRecorder put on an object turns its contact hooks into text lines that Count can tally by
 * kind.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

/// <summary>A small world for physics tests: a runtime, a large ground and helpers to add bodies.</summary>
internal sealed class PhysicsScene
{
    public Runtime Runtime { get; } = new();

    public PhysicsScene(bool ground = true)
    {
        // A centre at -0.5 and a thickness of 1 put the top face at height 0, so a unit box rests
        // with its centre at 0.5.
        if (ground) Ground = Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), layer: "Ground");
    }

    public SceneObject? Ground { get; }
    public PhysicsWorld World => PhysicsWorld.Of(Runtime);

    public SceneObject Box(string name, Vector3 position, Vector3 size, string layer = "Default", bool trigger = false)
    {
        var o = new SceneObject(name, null, Runtime) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return o;
    }

    public RigidBody Body(SceneObject o, bool kinematic = false, bool gravity = true) =>
        o.AddComponent<RigidBody>(b => { b.IsKinematic = kinematic; b.UseGravity = gravity; });

    public void Run(float seconds, float frame = 1f / 60f)
    {
        // Rounding guards against a quotient just under a whole number: 0.1 s at 1/60 s must give
        // 6 frames, where a bare cast could give 5.
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Runtime.Step(frame);
    }
}

/// <summary>Writes down every contact hook its object hears.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = new();
    /// <summary>
    /// The added space makes the whole first word match, so "enter" does not count "entered Crate".
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    protected internal override void OnTriggerEntered(SceneObject other) => Events.Add("entered " + other.Name);
    protected internal override void OnTriggerStaying(SceneObject other) => Events.Add("staying " + other.Name);
    protected internal override void OnTriggerLeft(SceneObject other) => Events.Add("left " + other.Name);
    protected internal override void OnCollision(SceneObject other) => Events.Add("collision " + other.Name);
}

using System.Numerics;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Velcast.Utilities;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The obstacles that shut one ring of a flying level on a rhythm (<see cref="Levels.MillSails"/>,
/// <see cref="FireworksOver"/>): each finds its ring among the checkpoints of the step it starts with, makes the
/// ring's zone thin and gives it a red twin, and puts its <see cref="RingGuard"/> beside what the player sees.
/// </summary>
internal static class RingGuards
{
    /// <summary>
    /// The mill's sails, grown for the level, turning through the ring in their sweep; the ring faces along their
    /// axis, and its zone is thin, so it is the moment of passing that counts.
    /// </summary>
    public static void MillSails(Runtime rt, SceneObject root, MillSails gate, SceneObject ring)
    {
        var sails = rt.FindAny(TownPlan.MillSailsName) ?? throw new InvalidOperationException("a level's sails gate needs the town's mill sails");
        var mill = sails.Parent?.Transform ?? throw new InvalidOperationException("the mill's sails stand on nothing");
        var local = mill.InverseTransformPoint(ring.Transform.Position) - sails.Transform.LocalPosition;
        float radius = new Vector2(local.X, local.Y).Length(), reach = SailReach * gate.Scale;
        if (MathF.Abs(local.Z) > 2 || radius < 4 || radius > reach - 3)
            throw new InvalidOperationException($"{ring.Name}: {gate.Place} is not in the sweep of the mill's sails ({radius:0.0} from the hub, {local.Z:0.0} off their plane; reach {reach:0.0})");
        sails.Transform.LocalScale = new Vector3(gate.Scale);
        // the gate turns them by its own clock, so the gap is where the rhythm says
        if (sails.GetComponent<RotationHandler>() is { } turning) turning.Enabled = false;
        var axis = mill.Rotation;
        if (Vector3.Dot(Vector3.Transform(Vector3.UnitZ, axis), ring.Transform.Forward) < 0) axis *= Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI);
        ring.Transform.Rotation = axis;
        ThinZone(ring);
        var sailsGate = root.AddComponent<MillSailsGate>(g =>
        {
            g.ring = ring;
            g.playerTag = StepBuilder.PlayerTag;
            g.openLook = ring.FindChild(ring.Name + "Light");
            g.shutLook = LevelProps.ShutRing(ring);
            g.sails = sails;
            g.degreesPerSecond = gate.Turn;
            g.ringAngle = MathF.Atan2(local.Y, local.X) * 180 / MathF.PI;
        });
        sailsGate.shutPassEvent.PlaySound(rt, SoundLibrary.RingShut);
    }

    /// <summary>How far the mill's sails reach from their hub at their own size.</summary>
    private const float SailReach = 7.4f;

    /// <summary>A rocket from below the ring with a fizzing trail, then a burst of sparks round it that shuts it.</summary>
    public static void Fireworks(Runtime rt, SceneObject root, FireworksOver show, SceneObject ring)
    {
        var at = ring.Transform.Position;
        ThinZone(ring);
        var rocket = new SceneObject(root.Name + "Rocket", root);
        rocket.Transform.Position = at - Axes.Up * 15;
        rocket.Transform.EulerAngles = new Vector3(90, 0, 0);
        var trail = rocket.AddComponent<Engine.Rendering.ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.Rate = 90;
            p.StartSpeed = 15 / show.Warning;
            p.Lifetime = show.Warning;
            p.Size = 0.35f;
            p.Spread = 3;
            p.Gravity = Vector3.Zero;
            p.StartColor = new Color(1f, 0.85f, 0.4f);
            p.EndColor = new Color(1f, 0.4f, 0.1f, 0);
        });
        var sparks = new SceneObject(root.Name + "Burst", root);
        sparks.Transform.Position = at;
        var burst = sparks.AddComponent<Engine.Rendering.ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.Rate = 420;
            p.StartSpeed = 6.5f;
            p.Lifetime = 0.9f;
            p.Size = 0.55f;
            p.Spread = 180;
            p.Gravity = new Vector3(0, -2.5f, 0);
            p.StartColor = new Color(1f, 0.9f, 0.55f);
            p.EndColor = new Color(0.95f, 0.2f, 0.35f, 0);
        });
        var gate = root.AddComponent<FireworksGate>(g =>
        {
            g.ring = ring;
            g.playerTag = StepBuilder.PlayerTag;
            g.openLook = ring.FindChild(ring.Name + "Light");
            g.shutLook = LevelProps.ShutRing(ring);
            g.quietSeconds = show.Quiet;
            g.warningSeconds = show.Warning;
            g.burstSeconds = show.Burst;
            g.trail = trail;
            g.burst = burst;
        });
        gate.launchEvent.PlaySound(rt, SoundLibrary.FireworkWhistle);
        gate.burstEvent.PlaySound(rt, SoundLibrary.FireworkBurst);
        gate.shutPassEvent.PlaySound(rt, SoundLibrary.RingShut);
    }

    /// <summary>The ring of a checkpoint step that an obstacle guards, found by the place it stands at.</summary>
    public static SceneObject GuardedRing(LevelPlan plan, Obstacle obstacle, string place, SceneObject levelRoot)
    {
        int k = plan.Steps[obstacle.FromStep] is Checkpoints c ? Array.IndexOf(c.Places, place) : -1;
        if (k < 0) throw new InvalidOperationException($"{plan.Name}: {obstacle.GetType().Name} at {place} guards no ring of step {obstacle.FromStep}");
        string name = $"{plan.Name}Step{obstacle.FromStep}Checkpoint{k}";
        return levelRoot.FindDescendant(name) ?? throw new InvalidOperationException($"{plan.Name}: no ring {name}");
    }

    /// <summary>A ring counted only as the sleigh passes its plane: a sleigh that lingers in a wide zone would slip through a shut gap.</summary>
    private static void ThinZone(SceneObject ring)
    {
        if (ring.GetComponent<BoxCollider>() is { } zone) zone.Size = new Vector3(12, 12, 4);
    }
}

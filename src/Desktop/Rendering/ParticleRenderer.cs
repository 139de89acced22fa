using Sleighbound.Engine.Core;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Rendering;

/// <summary>Simulates each particle emitter's sparks in game time and draws them as soft dots.</summary>
internal sealed class ParticleRenderer
{
    private struct Spark
    {
        public Vector3 Position, Velocity;   // raylib space
        public float Age, Life;
    }

    private sealed class State
    {
        public readonly List<Spark> Sparks = new();
        /// <summary>
        /// Fraction of a spark carried between steps: a rate of 30 at 1/60 s adds 0.5, so one is
        /// born every second step.
        /// </summary>
        public float Owed;
    }

    private const int MaxPerEmitter = 600;
    private readonly Dictionary<ParticleEmitter, State> states = new(ReferenceEqualityComparer.Instance);
    private readonly Random random = new(11);

    /// <summary>Beyond this distance from the eye an emitter's sparks are not drawn (the fog has them).</summary>
    public const float DrawReach = 160f;

    /// <summary>
    /// Moves every emitter's sparks on; without <paramref name="decor"/>, the scenery's flourishes have none.
    /// <paramref name="emitters"/> are the active ones: an emitter switched off since emits no more, and its
    /// sparks live out their lives rather than hang where they were.
    /// </summary>
    public void Update(IReadOnlyList<ParticleEmitter> emitters, float dt, bool decor = true)
    {
        foreach (var e in states.Keys.Where(e => e.IsDestroyed || !decor && e.Decor).ToList()) states.Remove(e);
        foreach (var e in emitters)
            if ((decor || !e.Decor) && !states.ContainsKey(e)) states[e] = new State();
        List<ParticleEmitter>? spent = null;
        foreach (var (e, s) in states)
        {
            Step(e, s, dt);
            if (s.Sparks.Count == 0 && !e.IsActiveAndEnabled) (spent ??= new()).Add(e);
        }
        if (spent != null) foreach (var e in spent) states.Remove(e);
    }

    /// <summary>How many sparks of <paramref name="e"/> are alive.</summary>
    internal int SparksOf(ParticleEmitter e) => states.TryGetValue(e, out var s) ? s.Sparks.Count : 0;

    private void Step(ParticleEmitter e, State s, float dt)
    {
        var gravity = WorldMirror.Point(e.Gravity);
        // Runs backwards so that RemoveAt shifts only sparks already handled. Spark is a struct,
        // so the changed copy must be written back.
        for (int i = s.Sparks.Count - 1; i >= 0; i--)
        {
            var p = s.Sparks[i];
            p.Age += dt;
            if (p.Age >= p.Life) { s.Sparks.RemoveAt(i); continue; }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            s.Sparks[i] = p;
        }
        // Living sparks still age out after a stop, and clearing the debt prevents a burst on
        // restart.
        if (!e.IsPlaying) { s.Owed = 0; return; }
        s.Owed += e.Rate * dt;
        var back = WorldMirror.Point(-e.Transform.Forward);
        var origin = WorldMirror.Point(e.Transform.Position);
        while (s.Owed >= 1 && s.Sparks.Count < MaxPerEmitter)
        {
            s.Owed -= 1;
            s.Sparks.Add(new Spark
            {
                Position = origin,
                Velocity = Scatter(back, e.Spread) * e.StartSpeed * (0.7f + 0.6f * (float)random.NextDouble()),
                Life = MathF.Max(0.05f, e.Lifetime * (0.75f + 0.5f * (float)random.NextDouble())),
            });
        }
        // At the cap the debt would pile up; 5.4 owed is cut to 1.
        if (s.Owed > 1) s.Owed = 1;
    }

    /// <summary>
    /// Picks a direction in a cone around a unit axis, with spreadDegrees as its half-angle. The
    /// square root keeps directions from bunching at the centre: a spread of 30 and a draw of 0.25
    /// give 15 degrees. The helper vector changes near vertical, where the cross product would
    /// vanish.
    /// </summary>
    private Vector3 Scatter(Vector3 axis, float spreadDegrees)
    {
        var any = MathF.Abs(axis.Y) < 0.9f ? Axes.Up : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, any));
        var w = Vector3.Cross(axis, u);
        float angle = spreadDegrees * MathF.PI / 180f * MathF.Sqrt((float)random.NextDouble());
        float turn = (float)random.NextDouble() * MathF.Tau;
        return Vector3.Normalize(axis * MathF.Cos(angle) + (u * MathF.Cos(turn) + w * MathF.Sin(turn)) * MathF.Sin(angle));
    }

    public void Draw(View v, Billboards dots, Engine.Rendering.Camera cam)
    {
        bool any = false;
        foreach (var (e, s) in states)
        {
            if (s.Sparks.Count == 0 || !cam.Draws(e.Owner.Layer)) continue;
            if (Vector3.DistanceSquared(s.Sparks[0].Position, v.Eye) > DrawReach * DrawReach) continue;
            if (!any) { dots.Begin(v); any = true; }
            foreach (var p in s.Sparks)
            {
                float t = p.Age / p.Life;
                var c = Sleighbound.Engine.Core.Color.Lerp(e.StartColor, e.EndColor, t);
                dots.Add(p.Position, e.Size * (1 + 0.5f * t), Colors.ToRaylib(c));
            }
        }
        if (any) dots.End();
    }
}

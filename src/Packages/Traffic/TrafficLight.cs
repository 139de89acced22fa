using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Packages.Traffic;

public enum LightState { Green, Yellow, Red }

/// <summary>Where traffic coming one way waits for a light: the point its centre stops at, and the way it drives.</summary>
public readonly record struct TrafficApproach(Vector3 StopPoint, Vector3 Heading);

/// <summary>
/// A light that cycles green, yellow, red in game time. Agents stop while it is yellow or red: at each of its
/// <see cref="Approaches"/> when they drive that way, or, without approaches, at its one stop line whichever
/// way they come. Its lamps, if given, glow in the colour shown.
/// </summary>
public sealed class TrafficLight : Component
{
    /// <summary>How far short of a stop point an agent comes to rest.</summary>
    public const float StopMargin = 0.25f;

    private float clock;

    public float GreenTime { get; set; } = 8f;
    public float YellowTime { get; set; } = 2f;
    public float RedTime { get; set; } = 8f;
    /// <summary>Seconds into the cycle at the start, so neighbouring lights differ.</summary>
    public float StartOffset { get; set; }
    /// <summary>Where agents wait; the light's own position when not set.</summary>
    public Transform? StopLine { get; set; }
    /// <summary>How far beside a stop point an agent may pass and still be held by it.</summary>
    public float StopRadius { get; set; } = 3f;
    public List<TrafficApproach> Approaches { get; } = [];
    public MeshRenderer? GreenLamp { get; set; }
    public MeshRenderer? YellowLamp { get; set; }
    public MeshRenderer? RedLamp { get; set; }

    public LightState State { get; private set; }
    public bool Stops => State != LightState.Green;
    public Vector3 StopPoint => (StopLine ?? Transform).Position;

    /// <summary>
    /// The red that lets a crossing's other way have its green in between: this light's green and yellow,
    /// and <paramref name="clearance"/> seconds of red on both lights at each change.
    /// </summary>
    public float CrossRedTime(float clearance) => GreenTime + YellowTime + 2 * clearance;

    /// <summary>The start offset of the crossing's other way, given <paramref name="clearance"/> as in <see cref="CrossRedTime"/>.</summary>
    public float CrossOffset(float clearance) => StartOffset - (GreenTime + YellowTime + clearance);

    protected override void OnEnabled() => TrafficWorld.Of(Runtime).Add(this);
    protected override void OnDisabled() => TrafficWorld.Of(Runtime).Remove(this);

    protected override void OnSceneStart()
    {
        clock = StartOffset;
        Refresh();
    }

    protected override void OnFrameTick()
    {
        if (TrafficWorld.Of(Runtime).Held) return;
        clock += Time.DeltaTime;
        Refresh();
    }

    /// <summary>Jumps to a state (for scenes and tests); the cycle goes on from its start.</summary>
    public void Set(LightState state)
    {
        clock = state switch { LightState.Green => 0, LightState.Yellow => GreenTime, _ => GreenTime + YellowTime };
        Refresh();
    }

    /// <summary>
    /// How far an agent at <paramref name="here"/> going along the unit <paramref name="dir"/> may still go before
    /// this light holds it, looking <paramref name="lookAhead"/> ahead; null when the light does not hold it.
    /// A stop point just passed no longer holds it: it is already in the crossing.
    /// </summary>
    public float? RoomBefore(Vector3 here, Vector3 dir, float lookAhead, out TrafficApproach approach)
    {
        approach = default;
        if (!Stops) return null;
        float? best = null;
        if (Approaches.Count == 0) Check(new TrafficApproach(StopPoint, Vector3.Zero), here, dir, lookAhead, ref best, ref approach);
        foreach (var a in Approaches) Check(a, here, dir, lookAhead, ref best, ref approach);
        return best;
    }

    private void Check(TrafficApproach a, Vector3 here, Vector3 dir, float lookAhead, ref float? best, ref TrafficApproach chosen)
    {
        var heading = new Vector3(a.Heading.X, 0, a.Heading.Z);
        if (heading.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(heading), dir) < 0.7f) return;
        var to = new Vector3(a.StopPoint.X - here.X, 0, a.StopPoint.Z - here.Z);
        float along = Vector3.Dot(to, dir);
        if (along < StopMargin || along > lookAhead) return;
        if ((to - dir * along).Length() > StopRadius) return;
        float room = along - StopMargin;
        if (best is { } b && b <= room) return;
        best = room;
        chosen = a;
    }

    private void Refresh()
    {
        float cycle = MathF.Max(0.01f, GreenTime + YellowTime + RedTime);
        float t = (clock % cycle + cycle) % cycle;
        State = t < GreenTime ? LightState.Green : t < GreenTime + YellowTime ? LightState.Yellow : LightState.Red;
        Lamp(GreenLamp, State == LightState.Green, new Color(0.2f, 0.95f, 0.35f));
        Lamp(YellowLamp, State == LightState.Yellow, new Color(1f, 0.8f, 0.2f));
        Lamp(RedLamp, State == LightState.Red, new Color(1f, 0.2f, 0.15f));
    }

    private static void Lamp(MeshRenderer? lamp, bool on, Color color)
    {
        if (lamp == null) return;
        lamp.Emissive = on;
        lamp.Tint = on ? color : new Color(0.2f, 0.2f, 0.22f);
    }
}

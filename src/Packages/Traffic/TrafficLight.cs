using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Packages.Traffic;

public enum LightState { Green, Yellow, Red }

/// <summary>
/// A light that cycles green, yellow, red in game time. Agents whose path comes within <see cref="StopRadius"/>
/// of its stop line stop there while it is yellow or red. Its lamps, if given, glow in the colour shown.
/// </summary>
public sealed class TrafficLight : Component
{
    private float clock;

    public float GreenTime { get; set; } = 8f;
    public float YellowTime { get; set; } = 2f;
    public float RedTime { get; set; } = 8f;
    /// <summary>Seconds into the cycle at the start, so neighbouring lights differ.</summary>
    public float StartOffset { get; set; }
    /// <summary>Where agents wait; the light's own position when not set.</summary>
    public Transform? StopLine { get; set; }
    public float StopRadius { get; set; } = 3f;
    public MeshRenderer? GreenLamp { get; set; }
    public MeshRenderer? YellowLamp { get; set; }
    public MeshRenderer? RedLamp { get; set; }

    public LightState State { get; private set; }
    public bool Stops => State != LightState.Green;
    public Vector3 StopPoint => (StopLine ?? Transform).Position;

    protected override void OnSceneStart()
    {
        clock = StartOffset;
        Refresh();
    }

    protected override void OnFrameTick()
    {
        clock += Time.DeltaTime;
        Refresh();
    }

    /// <summary>Jumps to a state (for scenes and tests); the cycle goes on from its start.</summary>
    public void Set(LightState state)
    {
        clock = state switch { LightState.Green => 0, LightState.Yellow => GreenTime, _ => GreenTime + YellowTime };
        Refresh();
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

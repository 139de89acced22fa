using Velcast.Utilities;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;

/// <summary>
/// The children's cocoa on a gentle ride. Every physics tick it reads how sharply the sleigh's speed changed:
/// a jolt beyond what a smooth start or stop gives (a bump, hard braking, a knock) spills cocoa in proportion,
/// and the cup on the HUD shows what is left. <see cref="comfort"/> (0 to 100) is what the ride scores.
/// </summary>
public sealed class CocoaComfort : Component
{
    /// <summary>Width of the full gauge on the HUD, in the canvas's units.</summary>
    public const float MeterWidth = 120f;
    [TagSelector] public string sleighTag = "RidingParent";
    public UiImage? meter;
    /// <summary>Jolts up to this many units a second per second spill nothing: starting and easing off are fine.</summary>
    public float gentleJolt = 9f;
    /// <summary>Comfort lost per second for each unit a second per second beyond the gentle jolt.</summary>
    public float spillRate = 0.6f;
    public float comfort = 100f;
    public bool isRiding;

    // The speed a few ticks back: the team sets the speed every frame and the physics runs at its own rate,
    // so one tick to the next may see two frames' change or none.
    private const int window = 5;
    private readonly Queue<Vector3> recent = new();
    private RigidBody? sleigh;

    protected override void OnEnabled()
    {
        isRiding = true;
        recent.Clear();
        sleigh = Runtime.FindWithTag(sleighTag)?.GetComponent<RigidBody>();
        meter?.Owner.Parent?.SetActive(true);
        Show();
    }

    protected override void OnPhysicsTick()
    {
        if (!isRiding || sleigh == null) return;
        const float step = 0.02f;
        var v = sleigh.Velocity;
        if (recent.Count == window)
        {
            float jolt = (v - recent.Dequeue()).Length() / (window * step);
            if (jolt > gentleJolt) comfort = MathF.Max(0, comfort - (jolt - gentleJolt) * spillRate * step);
        }
        recent.Enqueue(v);
        Show();
    }

    /// <summary>The leg is over: the cup stops spilling and leaves the HUD; what is left is kept.</summary>
    public void endRide()
    {
        isRiding = false;
        meter?.Owner.Parent?.SetActive(false);
    }

    private void Show()
    {
        if (meter?.Owner.GetComponent<UiRect>() is { } rect) rect.SizeDelta = rect.SizeDelta with { X = MeterWidth * comfort / 100f };
    }
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>
/// How far along a line of sight a camera may stand: short of the first wall or roof between it and what
/// it watches, and far enough from any wall beside it that the wall does not fill the picture. Every camera
/// that follows or cuts to a view asks this, so none ends up inside or against a house.
/// </summary>
public static class CameraClearance
{
    /// <summary>
    /// The distance from <paramref name="from"/> along the unit <paramref name="dir"/>, at most
    /// <paramref name="wanted"/> and at least <paramref name="nearest"/>, where the camera keeps
    /// <paramref name="margin"/> before the wall ahead and <paramref name="side"/> from walls to its left,
    /// right and above.
    /// </summary>
    public static float Reach(Runtime runtime, Vector3 from, Vector3 dir, float wanted, float nearest, float margin, float side, LayerMask walls)
    {
        float reach = wanted;
        if (PhysicsWorld.Raycast(runtime, from, dir, wanted, walls, out var hit)) reach = hit.Distance - margin;
        reach = MathF.Max(nearest, reach);
        if (side <= 0) return reach;
        // Across the line of sight: its right and its up (or any upright axis when looking straight down).
        var right = Vector3.Cross(dir, Axes.Up);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Normalize(Vector3.Cross(right, dir));
        // Step in until nothing stands within `side` across the line of sight.
        for (float d = reach; d > nearest; d -= 1f)
            if (Clear(runtime, from + dir * d, right, up, side, walls)) return d;
        return nearest;
    }

    private static bool Clear(Runtime runtime, Vector3 at, Vector3 right, Vector3 up, float side, LayerMask walls) =>
        !PhysicsWorld.Raycast(runtime, at, right, side, walls, out _) && !PhysicsWorld.Raycast(runtime, at, -right, side, walls, out _)
        && !PhysicsWorld.Raycast(runtime, at, up, side, walls, out _);
}

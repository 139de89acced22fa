using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Traffic;

/// <summary>
/// A rectangle on the ground (x, z) turned to a heading: what an agent, a yield or a barrier covers.
/// <see cref="Along"/> is the unit length direction, <see cref="Half"/> the half sizes across (X) and along (Y).
/// </summary>
public readonly record struct Footprint(Vector2 Centre, Vector2 Along, Vector2 Half)
{
    /// <summary>The right-hand side of <see cref="Along"/>.</summary>
    public Vector2 Across => new(Along.Y, -Along.X);

    /// <summary>The footprint of an object: its box collider's, turned with it, or a square of <paramref name="radius"/>.</summary>
    public static Footprint Of(Transform t, BoxCollider? box, float radius)
    {
        var forward = Flat(t.Forward);
        forward = forward.LengthSquared() < 1e-8f ? new Vector2(0, 1) : Vector2.Normalize(forward);
        if (box is not { IsActiveAndEnabled: true })
        {
            var p = t.Position;
            return new Footprint(new Vector2(p.X, p.Z), forward, new Vector2(radius));
        }
        var scale = t.LossyScale;
        var centre = t.TransformPoint(box.Center);
        return new Footprint(new Vector2(centre.X, centre.Z), forward,
            new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Z * scale.Z)) / 2);
    }

    public Footprint Grown(float margin) => this with { Half = Half + new Vector2(margin) };

    public bool Contains(Vector2 p)
    {
        var d = p - Centre;
        return MathF.Abs(Vector2.Dot(d, Across)) <= Half.X && MathF.Abs(Vector2.Dot(d, Along)) <= Half.Y;
    }

    public Vector2[] Corners()
    {
        var corners = new Vector2[4];
        CornersInto(corners);
        return corners;
    }

    // Every agent asks these of every thing near it each frame: corners go on the stack, not the heap.
    private void CornersInto(Span<Vector2> corners)
    {
        var a = Across * Half.X;
        var l = Along * Half.Y;
        corners[0] = Centre - a - l;
        corners[1] = Centre + a - l;
        corners[2] = Centre + a + l;
        corners[3] = Centre - a + l;
    }

    /// <summary>Whether the two rectangles share any ground (separating axes).</summary>
    public bool Overlaps(Footprint other)
    {
        Span<Vector2> mine = stackalloc Vector2[4], theirs = stackalloc Vector2[4];
        CornersInto(mine);
        other.CornersInto(theirs);
        return Separate(mine, theirs, Across) && Separate(mine, theirs, Along) &&
               Separate(mine, theirs, other.Across) && Separate(mine, theirs, other.Along);
    }

    /// <summary>True when the two shapes' shadows on the axis meet (no gap along it).</summary>
    private static bool Separate(ReadOnlySpan<Vector2> mine, ReadOnlySpan<Vector2> theirs, Vector2 axis)
    {
        var (a0, a1) = Project(mine, axis);
        var (b0, b1) = Project(theirs, axis);
        return !(a1 < b0 || b1 < a0);
    }

    /// <summary>The nearest point to <paramref name="p"/> that lies outside the footprint grown by <paramref name="margin"/>; p itself when already outside.</summary>
    public Vector2 PushOut(Vector2 p, float margin)
    {
        var d = p - Centre;
        float x = Vector2.Dot(d, Across), y = Vector2.Dot(d, Along);
        float hx = Half.X + margin, hy = Half.Y + margin;
        if (MathF.Abs(x) > hx || MathF.Abs(y) > hy) return p;
        // Out through the nearer side; a point dead on the centre line goes to the right.
        if (hx - MathF.Abs(x) < hy - MathF.Abs(y)) x = (x < 0 ? -1 : 1) * (hx + 1e-3f);
        else y = (y < 0 ? -1 : 1) * (hy + 1e-3f);
        return Centre + Across * x + Along * y;
    }

    /// <summary>
    /// How far a rectangle of half width <paramref name="halfWidth"/> and half length <paramref name="halfLength"/>,
    /// centred at <paramref name="from"/>, can move along the unit <paramref name="dir"/> before it touches this
    /// footprint: 0 or less when they touch already, null when the way ahead misses it or it lies behind the
    /// mover's middle.
    /// </summary>
    public float? DistanceAhead(Vector2 from, Vector2 dir, float halfWidth, float halfLength)
    {
        var side = new Vector2(dir.Y, -dir.X);
        // The corners in the mover's frame (u along its way, v across), cut to the strip it sweeps.
        // Each cut of a convex polygon adds at most one corner: four become at most six.
        Span<Vector2> corners = stackalloc Vector2[4], cut = stackalloc Vector2[8], poly = stackalloc Vector2[8];
        CornersInto(corners);
        for (int i = 0; i < 4; i++)
            corners[i] = new Vector2(Vector2.Dot(corners[i] - from, dir), Vector2.Dot(corners[i] - from, side));
        int n = Clip(corners, cut, halfWidth, 1);
        n = Clip(cut[..n], poly, halfWidth, -1);
        if (n == 0) return null;
        float near = float.MaxValue, far = float.MinValue;
        foreach (var p in poly[..n])
        {
            near = MathF.Min(near, p.X);
            far = MathF.Max(far, p.X);
        }
        // Touching only its back half, it is not in the way: going on draws away from it.
        if (far <= 0) return null;
        return near - halfLength;
    }

    /// <summary>
    /// Keeps the part of a convex polygon (u, v) where <paramref name="sign"/> × v is at most <paramref name="limit"/>;
    /// writes it to <paramref name="kept"/> and answers its corner count.
    /// </summary>
    private static int Clip(ReadOnlySpan<Vector2> poly, Span<Vector2> kept, float limit, float sign)
    {
        int n = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            float fa = sign * a.Y - limit, fb = sign * b.Y - limit;
            if (fa <= 0) kept[n++] = a;
            if ((fa <= 0) != (fb <= 0)) kept[n++] = Vector2.Lerp(a, b, fa / (fa - fb));
        }
        return n;
    }

    private static (float Min, float Max) Project(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var c in corners)
        {
            float d = Vector2.Dot(c, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

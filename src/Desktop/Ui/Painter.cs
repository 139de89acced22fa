using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// Draws in a unit square (0..1, y down) mapped onto a screen box, so pictures are written once and
/// drawn at any size. Colours pass through <see cref="C"/>, which applies the picture's opacity.
/// </summary>
internal readonly struct Painter(Vector2 origin, float size, float alpha)
{
    public float Size => size;

    public Color C(Color c) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));
    public Color C(int r, int g, int b, int a = 255) => C(new Color((byte)r, (byte)g, (byte)b, (byte)a));

    public Vector2 P(float x, float y) => origin + new Vector2(x, y) * size;

    public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleV(P(x, y), r * size, C(c));

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        var p = P(x, y);
        Raylib.DrawEllipse((int)p.X, (int)p.Y, rx * size, ry * size, C(c));
    }

    public void Ring(float x, float y, float inner, float outer, float start, float end, Color c) =>
        Raylib.DrawRing(P(x, y), inner * size, outer * size, start, end, 36, C(c));

    public void Sector(float x, float y, float r, float start, float end, Color c) =>
        Raylib.DrawCircleSector(P(x, y), r * size, start, end, 36, C(c));

    public void Rect(float x, float y, float w, float h, Color c) =>
        Raylib.DrawRectangleV(P(x, y), new Vector2(w, h) * size, C(c));

    public void Round(float x, float y, float w, float h, float radius, Color c)
    {
        float m = MathF.Min(w, h);
        Raylib.DrawRectangleRounded(new Rectangle(P(x, y), new Vector2(w, h) * size), m > 0 ? Math.Clamp(2 * radius / m, 0, 1) : 0, 8, C(c));
    }

    /// <summary>A rectangle turned about its centre by degrees.</summary>
    public void Turned(float cx, float cy, float w, float h, float degrees, Color c) =>
        Raylib.DrawRectanglePro(new Rectangle(P(cx, cy), new Vector2(w, h) * size), new Vector2(w, h) * size / 2, degrees, C(c));

    /// <summary>A thick line with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float thick, Color c)
    {
        Raylib.DrawLineEx(P(x1, y1), P(x2, y2), thick * size, C(c));
        Raylib.DrawCircleV(P(x1, y1), thick * size / 2, C(c));
        Raylib.DrawCircleV(P(x2, y2), thick * size / 2, C(c));
    }

    public void Tri(float x1, float y1, float x2, float y2, float x3, float y3, Color c)
    {
        var a = P(x1, y1); var b = P(x2, y2); var d = P(x3, y3);
        // raylib wants counter-clockwise corners on screen; take them either way.
        if ((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0) (b, d) = (d, b);
        Raylib.DrawTriangle(a, b, d, C(c));
    }

    /// <summary>A convex or star-shaped polygon, filled as a fan from its first point's centre.</summary>
    public void Fan(float cx, float cy, ReadOnlySpan<Vector2> points, Color c)
    {
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i]; var b = points[(i + 1) % points.Length];
            Tri(cx, cy, a.X, a.Y, b.X, b.Y, c);
        }
    }

    public void Star(float cx, float cy, float outer, float inner, Color c, float turn = 0)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90 + turn + i * 36) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        Fan(cx, cy, pts, c);
    }
}

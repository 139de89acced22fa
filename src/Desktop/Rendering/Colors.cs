/*
 * Converts and adjusts colours for drawing; conversions from engine floats go through B, which
 * rounds and clamps.
 */
using RColor = Raylib_cs.Color;
using EColor = Sleighbound.Engine.Core.Color;

namespace Sleighbound.Desktop.Rendering;

/// <summary>Colour conversions between the engine's 0..1 floats and raylib's bytes.</summary>
internal static class Colors
{
    public static RColor ToRaylib(EColor c) => new(B(c.R), B(c.G), B(c.B), B(c.A));
    public static RColor ToRaylib(EColor c, float alpha) => new(B(c.R), B(c.G), B(c.B), B(c.A * alpha));

    public static RColor WithAlpha(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    /// <summary>
    /// Expects t in 0..1. The casts drop fractions, so halfway from 0 to 255 gives 127.
    /// </summary>
    public static RColor Lerp(RColor a, RColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public static RColor Shade(RColor c, float factor) => new(
        (byte)Math.Clamp(c.R * factor, 0, 255), (byte)Math.Clamp(c.G * factor, 0, 255), (byte)Math.Clamp(c.B * factor, 0, 255), c.A);

    /// <summary>
    /// Out-of-range input is clamped: 0.2 gives 51, 1.5 gives 255 and -0.1 gives 0.
    /// </summary>
    private static byte B(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
}

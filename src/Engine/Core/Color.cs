/*
 * An immutable colour value with text parsing and channel arithmetic; each operation returns a new
 * colour and none clamps, so a factor outside 0 to 1 can push channels out of range.
 */
namespace Sleighbound.Engine.Core;

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA", or a few colour names; null when unreadable.</summary>
    public static Color? Parse(string text)
    {
        text = text.Trim();
        // Names match in any letter case, and the invariant culture keeps that the same on every
        // machine.
        switch (text.ToLowerInvariant())
        {
            case "red": return Red;
            case "white": return White;
            case "black": return Black;
            case "yellow": return new Color(1, 0.92f, 0.016f);
            case "green": return new Color(0, 1, 0);
            case "blue": return new Color(0, 0, 1);
            case "orange": return new Color(1, 0.65f, 0);
        }
        if (!text.StartsWith('#') || (text.Length != 7 && text.Length != 9)) return null;
        if (!uint.TryParse(text[1..], System.Globalization.NumberStyles.HexNumber, null, out var v)) return null;
        // Six digits gain an opaque alpha, so both forms unpack as RRGGBBAA: "#FF8000" becomes
        // 0xFF8000FF, giving bytes 255, 128, 0, 255.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Color WithAlpha(float a) => this with { A = a };
    /// <summary>
    /// Alpha is left alone, so this changes brightness and not opacity.
    /// </summary>
    public Color Scaled(float f) => new(R * f, G * f, B * f, A);

    /// <summary>Each channel of <paramref name="a"/> times the same channel of <paramref name="b"/>: a tint over a tint.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// A t outside 0 to 1 extrapolates. Alpha blends like the other channels: halfway from Clear to
    /// White is 0.5 in all four, a half-transparent grey.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

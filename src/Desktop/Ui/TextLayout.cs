using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// A UI text broken into lines that fit a width: words wrap at spaces and hyphens, Chinese wraps between
/// any two characters, and a word is never split (one too long for the width leaves its line too wide).
/// Each line is a row of pieces in one font and colour.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A run of one font and colour; <paramref name="Size"/> is the font size it is drawn at (Chinese a little larger).</summary>
    public readonly record struct Piece(Font Font, int[] Codepoints, Color Color, float X, float Width, bool Box, float Size, bool Heavy = false)
    {
        /// <summary>How tall a character of this piece is drawn, in pixels.</summary>
        public float InkHeight(int cp) => FontSet.InkShare(Font, cp) * Size;
    }
    public sealed class Line
    {
        public readonly List<Piece> Pieces = new();
        public float Width;
    }

    /// <summary>
    /// Break ends by emitting whatever it holds, so a built layout has at least one line, even for
    /// empty text.
    /// </summary>
    public List<Line> Lines { get; } = new();
    public float PixelSize { get; private init; }
    public float LineHeight => PixelSize * 1.18f;
    public float Height => Lines.Count * LineHeight;

    private readonly record struct Glyph(int Cp, Font Font, Color Color, float Advance, bool Box, float Size, bool Heavy = false);

    public static TextLayout Build(FontSet fonts, string text, bool richText, bool bold, float pixelSize, Color baseColor,
        float maxWidth, bool wrap)
    {
        var layout = new TextLayout { PixelSize = pixelSize };
        var glyphs = new List<Glyph>();
        foreach (var run in RichText.Parse(text, richText))
        {
            var color = run.Color is { } c ? Rendering.Colors.ToRaylib(c, baseColor.A / 255f) : baseColor;
            var latin = fonts.Pick(bold || run.Bold, pixelSize);
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                if (cp == '\n') { glyphs.Add(new Glyph('\n', latin, color, 0, false, pixelSize)); continue; }
                if (cp == '\t') cp = ' ';
                if (FontSet.IsCjk(cp))
                {
                    float size = pixelSize * fonts.CjkScale;
                    if (fonts.Cjk is { } cjk && FontSet.Has(cjk, cp))
                        glyphs.Add(new Glyph(cp, cjk, color, fonts.Advance(cjk, cp, size), false, size, bold || run.Bold));
                    else
                        glyphs.Add(new Glyph(cp, latin, color, pixelSize * 0.9f, true, pixelSize));
                    continue;
                }
                glyphs.Add(new Glyph(cp, latin, color, fonts.Advance(latin, cp, pixelSize), false, pixelSize));
            }
        }
        layout.Break(glyphs, wrap ? maxWidth : float.PositiveInfinity);
        return layout;
    }

    private void Break(List<Glyph> glyphs, float maxWidth)
    {
        var line = new List<Glyph>();
        float width = 0;
        int lastBreak = -1;   // index in line after which a wrap may happen
        foreach (var g in glyphs)
        {
            if (g.Cp == '\n') { Emit(line); line = new(); width = 0; lastBreak = -1; continue; }
            if (width + g.Advance > maxWidth && line.Count > 0 && g.Cp != ' ')
            {
                if (lastBreak >= 0 && lastBreak < line.Count - 1)
                {
                    var rest = line.GetRange(lastBreak + 1, line.Count - lastBreak - 1);
                    Emit(line.GetRange(0, lastBreak + 1));
                    line = rest;
                }
                else if (lastBreak == line.Count - 1 || FontSet.IsCjk(g.Cp))
                {
                    Emit(line);
                    line = new();
                }
                else
                {
                    // Inside a word with no place to break: the word stays whole, wider than the line, and
                    // the text is drawn smaller until it fits (TextFit) rather than split.
                    line.Add(g);
                    width += g.Advance;
                    if (IsBreak(g.Cp)) lastBreak = line.Count - 1;
                    continue;
                }
                width = line.Sum(x => x.Advance);
                lastBreak = -1;
                for (int i = 0; i < line.Count; i++) if (IsBreak(line[i].Cp)) lastBreak = i;
            }
            line.Add(g);
            width += g.Advance;
            if (IsBreak(g.Cp)) lastBreak = line.Count - 1;
        }
        Emit(line);
    }

    private static bool IsBreak(int cp) => cp == ' ' || cp == '-' || FontSet.IsCjk(cp);

    private void Emit(List<Glyph> glyphs)
    {
        // Spaces at the end of a wrapped line take no room.
        int end = glyphs.Count;
        while (end > 0 && glyphs[end - 1].Cp == ' ') end--;
        var line = new Line();
        float x = 0;
        int i = 0;
        while (i < end)
        {
            var first = glyphs[i];
            int j = i;
            float w = 0;
            while (j < end && SamePiece(glyphs[j], first)) { w += glyphs[j].Advance; j++; }
            line.Pieces.Add(new Piece(first.Font, glyphs.GetRange(i, j - i).Select(g => g.Cp).ToArray(), first.Color, x, w, first.Box, first.Size, first.Heavy));
            x += w;
            i = j;
        }
        line.Width = x;
        Lines.Add(line);
    }

    private static bool SamePiece(Glyph a, Glyph b) =>
        a.Font.Texture.Id == b.Font.Texture.Id && a.Color.Equals(b.Color) && a.Box == b.Box && a.Heavy == b.Heavy;

    /// <summary>Draws the lines inside a rectangle: aligned left, centre or right, centred top to bottom.</summary>
    public void Draw(Rectangle rect, TextAlign align, Color? shadow, float shadowOffset)
    {
        float y = rect.Y + (rect.Height - Height) / 2 + (LineHeight - PixelSize) / 2;
        foreach (var line in Lines)
        {
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - line.Width,
                _ => rect.X + (rect.Width - line.Width) / 2,
            };
            foreach (var p in line.Pieces)
            {
                var at = new Vector2(MathF.Round(x + p.X), MathF.Round(y));
                if (p.Box)
                {
                    for (int k = 0; k < p.Codepoints.Length; k++)
                        Raylib.DrawRectangleLinesEx(new Rectangle(at.X + k * PixelSize * 0.9f + PixelSize * 0.1f, at.Y + PixelSize * 0.15f, PixelSize * 0.7f, PixelSize * 0.75f),
                            MathF.Max(1, PixelSize / 16), p.Color);
                    continue;
                }
                // A larger piece (Chinese) stands on the same middle as the line, not hanging from its top.
                at.Y = MathF.Round(y - (p.Size - PixelSize) / 2);
                if (shadow is { } s)
                    Codepoints(p.Font, p.Codepoints, at + new Vector2(shadowOffset, shadowOffset), p.Size, s);
                Codepoints(p.Font, p.Codepoints, at, p.Size, p.Color);
                // The Chinese font has one weight: a bold label's characters are drawn twice, a hair apart.
                if (p.Heavy) Codepoints(p.Font, p.Codepoints, at + new Vector2(MathF.Max(1, MathF.Round(p.Size / 36)), 0), p.Size, p.Color);
            }
            y += LineHeight;
        }
    }

    private static unsafe void Codepoints(Font font, int[] cps, Vector2 at, float size, Color color)
    {
        // Spacing stays 0 because the line widths are sums of advances alone.
        fixed (int* p = cps) Raylib.DrawTextCodepoints(font, p, cps.Length, at, size, 0, color);
    }
}

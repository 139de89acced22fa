using Raylib_cs;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// How big a UI text is drawn: at its own size when its lines fit its box, otherwise a little smaller,
/// step by step, down to <see cref="SmallestShrink"/> of it. One rule for every label, so a longer word
/// in another language or a smaller screen never pushes a text out of its box or into an icon.
/// </summary>
internal static class TextFit
{
    /// <summary>Below this share of its size a text would be hard to read: its words or its box must change.</summary>
    public const float SmallestShrink = 0.75f;
    /// <summary>How far a single word too wide for its box may shrink; the text-fit test still reports it.</summary>
    public const float WordShrink = 0.5f;
    private const float ShrinkStep = 0.05f;
    // Glyph positions are rounded to whole pixels.
    private const float Slack = 0.5f;

    /// <summary>The font's pixel size on screen, in half pixels, never below 4.</summary>
    public static float PixelSize(float fontSize, float pixelsPerUnit) => MathF.Max(4, MathF.Round(fontSize * pixelsPerUnit * 2) / 2);

    /// <summary>The height from the first line's top to the last line's glyph bottom, which drawing centres in the box.</summary>
    public static float InkHeight(TextLayout layout) =>
        layout.Lines.Count == 0 ? 0 : (layout.Lines.Count - 1) * layout.LineHeight + layout.PixelSize;

    public static float Widest(TextLayout layout) => layout.Lines.Count == 0 ? 0 : layout.Lines.Max(l => l.Width);

    public static bool Fits(TextLayout layout, float boxWidth, float boxHeight) =>
        Widest(layout) <= boxWidth + Slack && InkHeight(layout) <= boxHeight + Slack;

    /// <summary>
    /// The layout the text is drawn with in a box: at <paramref name="pixelSize"/>, or the largest smaller
    /// size that fits; when even the smallest does not, that smallest one (and <see cref="Fits"/> says so),
    /// or, for a word wider than the box, a size down to <see cref="WordShrink"/> at which it fits whole.
    /// </summary>
    public static TextLayout Layout(FontSet fonts, UiText text, float pixelSize, Color color, float boxWidth, float boxHeight)
    {
        var layout = TextLayout.Build(fonts, text.Text, text.RichText, text.Bold, pixelSize, color, boxWidth, text.Wrap);
        // Past the smallest share only for a word wider than the box: smaller still, but never split.
        for (float share = 1 - ShrinkStep;
             !Fits(layout, boxWidth, boxHeight) && (share >= SmallestShrink - 1e-4f || (share >= WordShrink - 1e-4f && Widest(layout) > boxWidth + Slack));
             share -= ShrinkStep)
        {
            float smaller = MathF.Max(4, MathF.Round(pixelSize * share * 2) / 2);
            if (smaller >= layout.PixelSize) continue;
            layout = TextLayout.Build(fonts, text.Text, text.RichText, text.Bold, smaller, color, boxWidth, text.Wrap);
        }
        return layout;
    }

    /// <summary>The layout a text gets in a box with fonts that only measure (no window needed).</summary>
    public static TextLayout Measure(FontSet fonts, UiText text, float pixelSize, float boxWidth, float boxHeight)
    {
        fonts.Want(text.Text);
        fonts.Refresh();
        return Layout(fonts, text, pixelSize, Color.White, boxWidth, boxHeight);
    }
}

namespace Sleighbound.EndToEnd.Tests;

/// <summary>What a player sees at a glance in a screenshot, as numbers: stripes on snow, flicker, brightness.</summary>
public static class PictureMeasures
{
    /// <summary>
    /// Of the vertically neighbouring pairs of bright snow pixels, the share whose brightness differs by
    /// <paramref name="step"/> or more. Lit snow changes shade smoothly; layers fighting for depth break it
    /// into bands that jump from one row to the next.
    /// </summary>
    public static double ShadeJumpRate(int[] pixels, int width, int step = 3)
    {
        long pairs = 0, jumps = 0;
        for (int i = 0; i + width < pixels.Length; i++)
        {
            int p = pixels[i], q = pixels[i + width];
            if (!BrightSnow(p) || !BrightSnow(q)) continue;
            pairs++;
            if (Math.Abs(Luma(p) - Luma(q)) >= step) jumps++;
        }
        return pairs == 0 ? 0 : (double)jumps / pairs;
    }

    /// <summary>Share of pixels that changed by <paramref name="step"/> or more in any channel.</summary>
    public static double ChangedShare(int[] a, int[] b, int step = 12)
    {
        if (a.Length != b.Length) throw new ArgumentException("the pictures differ in size");
        int changed = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int p = a[i], q = b[i];
            int d = Math.Max(Math.Abs((p >> 16 & 255) - (q >> 16 & 255)), Math.Max(Math.Abs((p >> 8 & 255) - (q >> 8 & 255)), Math.Abs((p & 255) - (q & 255))));
            if (d >= step) changed++;
        }
        return (double)changed / a.Length;
    }

    /// <summary>Mean brightness, 0..255.</summary>
    public static double MeanBrightness(int[] pixels) => pixels.Average(Luma);

    public static int Luma(int rgb) => ((rgb >> 16 & 255) * 3 + (rgb >> 8 & 255) * 6 + (rgb & 255)) / 10;

    /// <summary>Near-white with at most a cold tint: snow in daylight.</summary>
    public static bool BrightSnow(int rgb)
    {
        int r = rgb >> 16 & 255, g = rgb >> 8 & 255, b = rgb & 255;
        int lo = Math.Min(r, Math.Min(g, b)), hi = Math.Max(r, Math.Max(g, b));
        return lo >= 180 && hi - lo <= 50;
    }
}

namespace Sleighbound.Engine.Application;

/// <summary>A width and a height in screen pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public override string ToString() => $"{Width}×{Height}";
}

/// <summary>
/// The window as the game wants it: full screen or not, vertical sync, and its size when not full
/// screen. The settings dialog changes it; the window host applies a change in its next frame and writes
/// back what the player did to the window itself (a key for full screen, dragging an edge). Headless
/// nothing applies it.
/// </summary>
public sealed class WindowSettings
{
    /// <summary>The smallest window the game opens or is dragged to.</summary>
    public static readonly PixelSize MinSize = new(800, 600);
    /// <summary>The share of the screen a window opens at, at most.</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>The windowed sizes offered, smallest first; those that do not fit the screen are left out.</summary>
    public static readonly PixelSize[] CommonSizes =
    [
        new(800, 600), new(1024, 576), new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160),
    ];

    public bool Fullscreen { get; set; }
    public bool VSync { get; set; }
    public PixelSize Size { get; set; } = new(1280, 720);
    /// <summary>The screen the window is on; the host keeps it up to date.</summary>
    public PixelSize Screen { get; set; } = new(1920, 1080);

    /// <summary>The common sizes that fit the screen, with the window's own size among them when it is another.</summary>
    public IReadOnlyList<PixelSize> Choices()
    {
        var largest = Largest(Screen);
        var list = CommonSizes.Where(s => s == MinSize || (s.Width <= largest.Width && s.Height <= largest.Height)).ToList();
        if (!list.Contains(Size)) list.Add(Size);
        return list.OrderBy(s => s.Width * s.Height).ThenBy(s => s.Width).ToList();
    }

    /// <summary>The choice after the current size, wrapping round to the smallest.</summary>
    public PixelSize NextSize()
    {
        var choices = Choices();
        int i = choices.ToList().IndexOf(Size);
        return choices[(i + 1) % choices.Count];
    }

    /// <summary>The largest window that fits a screen: its share of it, and never under the smallest window.</summary>
    public static PixelSize Largest(PixelSize screen) => new(
        Math.Max(MinSize.Width, (int)(screen.Width * ScreenShare)),
        Math.Max(MinSize.Height, (int)(screen.Height * ScreenShare)));

    /// <summary>
    /// The size a window opens at: the remembered one held between the smallest window and
    /// <see cref="Largest"/>, or else the largest 16:9 window that fits.
    /// </summary>
    public static PixelSize Opening(PixelSize screen, PixelSize? remembered)
    {
        var largest = Largest(screen);
        if (remembered is { } r && r.Width > 0 && r.Height > 0)
            return new(Math.Clamp(r.Width, MinSize.Width, largest.Width), Math.Clamp(r.Height, MinSize.Height, largest.Height));
        int width = Math.Min(largest.Width, largest.Height * 16 / 9);
        return new(Math.Max(MinSize.Width, width), Math.Max(MinSize.Height, width * 9 / 16));
    }

    /// <summary>
    /// Where a window of a size opens on a screen at an origin: at the remembered corner when the whole
    /// window lies on that screen there, else centred on it.
    /// </summary>
    public static (int X, int Y) Place(PixelSize size, (int X, int Y) screenOrigin, PixelSize screen, (int X, int Y)? remembered)
    {
        if (remembered is { } p &&
            p.X >= screenOrigin.X && p.Y >= screenOrigin.Y &&
            p.X + size.Width <= screenOrigin.X + screen.Width && p.Y + size.Height <= screenOrigin.Y + screen.Height)
            return p;
        // A window larger than its screen keeps its title bar on it.
        return (screenOrigin.X + Math.Max(0, (screen.Width - size.Width) / 2), screenOrigin.Y + Math.Max(0, (screen.Height - size.Height) / 2));
    }
}

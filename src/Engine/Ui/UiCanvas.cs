using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its scaling matches a reference resolution by
/// width, by height, or in between (0 = width, 1 = height).
/// </summary>
public sealed class UiCanvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Canvases draw in this order, higher on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas units per screen pixel inverse: screen pixels per canvas unit.</summary>
    public float ScaleFactor(Vector2 screen)
    {
        float logW = MathF.Log2(screen.X / ReferenceResolution.X);
        float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0, 1));
    }
}

/// <summary>
/// A button of the immediate-mode GUI that test builds draw over the game; the window reports presses
/// and the driver can press it by its label.
/// </summary>
public sealed class DebugGuiButton : Component
{
    public string Label { get; set; } = "";
    /// <summary>Screen rectangle in pixels: x, y, width, height.</summary>
    public Vector4 Area { get; set; } = new(10, 10, 200, 60);
    public SceneEvent OnPressed { get; } = new();
}

using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Ui;

/// <summary>The game's colours: festive red and white, gold, deep navy, snow.</summary>
public static class Palette
{
    public static readonly Color Red = Color.FromBytes(0xD6, 0x2F, 0x3A);
    public static readonly Color DarkRed = Color.FromBytes(0x9E, 0x1B, 0x2A);
    public static readonly Color Gold = Color.FromBytes(0xF5, 0xC2, 0x42);
    public static readonly Color Green = Color.FromBytes(0x2E, 0x8B, 0x57);
    public static readonly Color Navy = Color.FromBytes(0x14, 0x24, 0x4A);
    public static readonly Color NightBlue = Color.FromBytes(0x0C, 0x17, 0x33);
    public static readonly Color Snow = Color.FromBytes(0xF4, 0xF8, 0xFF);
    public static readonly Color Ice = Color.FromBytes(0xCF, 0xE3, 0xF7);
    public static readonly Color Ink = Color.FromBytes(0x23, 0x2B, 0x3D);
    public static readonly Color Shade = new(0, 0, 0, 0.55f);
    public static readonly Color PanelWhite = new(1, 1, 1, 0.96f);
    /// <summary>The game-play HUD's panels: opaque, so no bright lamp or bauble of the town shows through a figure.</summary>
    public static readonly Color HudPanel = new(0.08f, 0.14f, 0.3f);
}

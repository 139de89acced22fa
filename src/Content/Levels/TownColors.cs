using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Levels;

/// <summary>The town's colours: snow, packed roads, painted walls, dark pines, warm light.</summary>
public static class TownColors
{
    public static readonly Color Snow = new(0.93f, 0.95f, 0.99f);
    public static readonly Color SnowShade = new(0.84f, 0.88f, 0.96f);
    public static readonly Color Road = new(0.52f, 0.56f, 0.65f);
    public static readonly Color RoadMark = new(0.96f, 0.92f, 0.78f);
    public static readonly Color Pavement = new(0.80f, 0.83f, 0.90f);
    /// <summary>The paints of the houses the levels name (0 red, 1 ochre, 2 teal, 3 cream, 4 plum, 5 green): the shared four and two of the town's own.</summary>
    public static readonly Color[] Walls =
    [
        .. Models.TownModels.Walls, new(0.55f, 0.30f, 0.42f), new(0.40f, 0.56f, 0.34f),
    ];

    /// <summary>The word an objective uses for each paint a house may wear, the named houses' and the others'.</summary>
    public static readonly (string Word, Color Paint)[] PaintWords =
    [
        ("red", Walls[0]), ("ochre", Walls[1]), ("teal", Walls[2]), ("cream", Walls[3]), ("plum", Walls[4]), ("green", Walls[5]),
        ("sage", Models.TownHouses.WallColors[4]), ("blue", Models.TownHouses.WallColors[5]), ("rose", Models.TownHouses.WallColors[6]),
    ];
    public static readonly Color Brick = new(0.55f, 0.27f, 0.20f);
    public static readonly Color Wood = new(0.44f, 0.27f, 0.15f);
    public static readonly Color Trim = new(0.97f, 0.96f, 0.92f);
    public static readonly Color Glow = new(1.0f, 0.84f, 0.48f);
    public static readonly Color Pine = new(0.11f, 0.34f, 0.24f);
    public static readonly Color PineDark = new(0.08f, 0.25f, 0.19f);
    public static readonly Color Iron = new(0.16f, 0.18f, 0.22f);
    public static readonly Color Gold = new(0.96f, 0.76f, 0.26f);
    public static readonly Color Red = new(0.84f, 0.18f, 0.22f);
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// What stands about the town's streets and fields. Every model stands on y = 0 centred on X and Z,
/// its front facing −Z (the side a bench is sat on, a shelter's open side, a traffic light's lamps),
/// and comes with its size for a box collider:
/// <list type="bullet">
/// <item><see cref="Bench"/>, <see cref="Fence"/> (along X), <see cref="Shelter"/>, <see cref="TrafficLight"/>;</item>
/// <item><see cref="Bridge"/> (the road along Z), <see cref="River"/> (along Z), <see cref="FrozenPond"/>,
/// <see cref="SnowyField"/> (furrows along Z): ground pieces, flat and low.</item>
/// </list>
/// </summary>
public static partial class StreetFurniture
{
    public static readonly Color Steel = Color.FromBytes(0x5A, 0x60, 0x6E);
    public static readonly Color RedLamp = Color.FromBytes(0xFF, 0x3B, 0x30);
    public static readonly Color YellowLamp = Color.FromBytes(0xFF, 0xC2, 0x2E);
    public static readonly Color GreenLamp = Color.FromBytes(0x3E, 0xE0, 0x7A);
    private static readonly Color BenchWood = Color.FromBytes(0x9A, 0x64, 0x3A);
    private static readonly Vector3 Front = -Vector3.UnitZ;

    /// <summary>A park bench for two or three: wooden slats on iron sides, snow on the seat and along the back.</summary>
    public static PropModel Bench(float width = 1.8f)
    {
        var b = new MeshBuilder();
        var iron = TownModels.Iron;
        float hw = width / 2;
        foreach (float x in new[] { -hw + 0.12f, hw - 0.12f })
        {
            ModelParts.Beam(b, new Vector3(x, 0, -0.22f), new Vector3(x, 0.45f, -0.2f), 0.07f, iron);
            ModelParts.Beam(b, new Vector3(x, 0, 0.2f), new Vector3(x, 0.92f, 0.3f), 0.07f, iron);
            ModelParts.Beam(b, new Vector3(x, 0.62f, -0.26f), new Vector3(x, 0.64f, 0.25f), 0.06f, iron);
            ModelParts.Beam(b, new Vector3(x, 0.43f, -0.24f), new Vector3(x, 0.43f, 0.24f), 0.06f, iron);
        }
        foreach (float z in new[] { -0.17f, -0.03f, 0.11f })
            ModelParts.Block(b, new Vector3(0, 0.47f, z), new Vector3(width, 0.05f, 0.12f), BenchWood);
        foreach (float y in new[] { 0.62f, 0.8f })
            b.Box(new Vector3(0, y, 0.25f + (y - 0.62f) * 0.3f), new Vector3(width, 0.12f, 0.04f), BenchWood, Transform.FromEuler(-14, 0, 0));
        ModelParts.Card(b, new Vector3(0.15f, 0.51f, -0.05f), Axes.Up, Vector3.UnitZ, width * 0.7f, 0.3f, TownModels.Snow);
        ModelParts.Card(b, new Vector3(0, 0.88f, 0.29f), Axes.Up, Vector3.UnitZ, width - 0.1f, 0.06f, TownModels.Snow);
        return Settled(b, new MeshBuilder());
    }

    /// <summary>A low fence segment along X: posts about every 1.3 units, two rails, snow on the tops.</summary>
    public static PropModel Fence(float length = 4, Color? color = null)
    {
        var b = new MeshBuilder();
        var wood = color ?? TownModels.Trim;
        int bays = Math.Max(1, (int)MathF.Round(length / 1.3f));
        float half = length / 2;
        for (int i = 0; i <= bays; i++)
        {
            float x = -half + 0.085f + i * (length - 0.17f) / bays;
            ModelParts.Block(b, new Vector3(x, 0.5f, 0), new Vector3(0.12f, 1.0f, 0.12f), wood);
            ModelParts.Block(b, new Vector3(x, 1.03f, 0), new Vector3(0.17f, 0.07f, 0.17f), TownModels.Snow);
        }
        foreach (float y in new[] { 0.38f, 0.78f })
            ModelParts.Block(b, new Vector3(0, y, 0.08f), new Vector3(length, 0.09f, 0.04f), wood);
        ModelParts.Card(b, new Vector3(0, 0.84f, 0.08f), Axes.Up, Vector3.UnitZ, length, 0.07f, TownModels.Snow);
        return Settled(b, new MeshBuilder());
    }

    /// <summary>A traffic light on a pole, its three lamps apart (see <see cref="TrafficLightModel"/>).</summary>
    public static TrafficLightModel TrafficLight(float height = 3.2f)
    {
        var b = new MeshBuilder();
        var head = Color.FromBytes(0x22, 0x25, 0x2E);
        b.Cylinder(Vector3.Zero, 0.18f, 0.25f, 6, TownModels.Iron, smooth: false);
        b.Cylinder(Vector3.Zero, 0.08f, height, 8, TownModels.Iron, caps: false);
        var centre = new Vector3(0, height + 0.65f, 0);
        ModelParts.Block(b, centre, new Vector3(0.46f, 1.3f, 0.34f), head);
        ModelParts.Card(b, centre + new Vector3(0, 0, 0.176f), Front, 0.62f, 1.46f, TownModels.Trim);
        ModelParts.Card(b, centre + new Vector3(0, 0, 0.175f), -Front, 0.62f, 1.46f, head);
        ModelParts.Block(b, centre + new Vector3(0, 0.69f, 0), new Vector3(0.52f, 0.08f, 0.4f), TownModels.Snow);
        MeshBuilder red = new(), yellow = new(), green = new();
        (MeshBuilder Lamp, Color Color, float Y)[] lamps = [(red, RedLamp, 0.4f), (yellow, YellowLamp, 0), (green, GreenLamp, -0.4f)];
        foreach (var (lamp, color, y) in lamps)
        {
            var at = centre + new Vector3(0, y, -0.17f);
            ModelParts.Disc(b, at + Front * 0.01f, Front, Axes.Up, 0.15f, 10, Color.FromBytes(0x30, 0x30, 0x38));
            ModelParts.Disc(lamp, at + Front * 0.02f, Front, Axes.Up, 0.13f, 10, color);
            ModelParts.TwoSided(b, at + new Vector3(0, 0.17f, -0.1f), Axes.Up, Vector3.UnitZ, 0.34f, 0.22f, head);
            foreach (float s in new[] { -1f, 1f })
                ModelParts.TwoSided(b, at + new Vector3(s * 0.17f, 0.07f, -0.1f), Vector3.UnitX, Axes.Up, 0.22f, 0.2f, head);
        }
        MeshData lit = b.Build(), r = red.Build(), yl = yellow.Build(), g = green.Build();
        var (_, size) = ModelParts.Settle(lit, r, yl, g);
        return new TrafficLightModel(lit, r, yl, g, size);
    }

    /// <summary>A stop shelter, open to −Z: glass back and sides, a roof under snow, a bench, a lit timetable and a glowing stop sign on a post.</summary>
    public static PropModel Shelter()
    {
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        var frame = ModelParts.FirGreen;
        const float hw = 1.8f, hd = 0.8f, h = 2.4f;
        foreach (var (x, z) in new[] { (-hw, -hd), (hw, -hd), (hw, hd), (-hw, hd) })
            ModelParts.Block(b, new Vector3(x, h / 2, z), new Vector3(0.1f, h, 0.1f), frame);
        ModelParts.TwoSided(b, new Vector3(0, 1.35f, hd), Vector3.UnitZ, Axes.Up, hw * 2 - 0.1f, 1.9f, ModelParts.Glass);
        foreach (float s in new[] { -1f, 1f })
            ModelParts.TwoSided(b, new Vector3(s * hw, 1.35f, hd / 2), Vector3.UnitX, Axes.Up, hd - 0.05f, 1.9f, ModelParts.Glass);
        ModelParts.Block(b, new Vector3(0, h + 0.06f, 0), new Vector3(hw * 2 + 0.3f, 0.12f, hd * 2 + 0.3f), frame);
        ModelParts.Card(b, new Vector3(0, h - 0.001f, 0), -Axes.Up, Vector3.UnitZ, hw * 2 + 0.3f, hd * 2 + 0.3f, frame.Scaled(0.7f));
        ModelParts.Block(b, new Vector3(0, h + 0.17f, 0), new Vector3(hw * 2 + 0.36f, 0.1f, hd * 2 + 0.36f), TownModels.Snow);
        ModelParts.Block(b, new Vector3(0, 0.46f, hd - 0.3f), new Vector3(hw * 1.4f, 0.06f, 0.4f), BenchWood);
        foreach (float x in new[] { -hw * 0.6f, hw * 0.6f })
            ModelParts.Block(b, new Vector3(x, 0.22f, hd - 0.3f), new Vector3(0.08f, 0.44f, 0.3f), TownModels.Iron);
        ModelParts.Card(g, new Vector3(hw * 0.55f, 1.45f, hd - 0.02f), Front, 0.7f, 0.95f, Signs.PlateGlow);
        ModelParts.Card(g, new Vector3(0, h - 0.01f, 0), -Axes.Up, Vector3.UnitZ, hw * 1.6f, 0.12f, TownModels.LampGlow);

        var post = new Vector3(-hw - 0.5f, 0, -hd - 0.1f);
        b.Cylinder(post, 0.06f, 2.5f, 6, TownModels.Iron, caps: false);
        foreach (var side in new[] { Front, -Front })
        {
            var disc = post + new Vector3(0, 2.65f, 0) + side * 0.03f;
            ModelParts.Disc(b, disc, side, Axes.Up, 0.36f, 12, TownModels.Gold);
            ModelParts.Disc(g, disc + side * 0.01f, side, Axes.Up, 0.28f, 12, Color.FromBytes(0x3F, 0xA8, 0x5C));
            Signs.Icon(g, SignIcon.Star, disc + side * 0.02f, side, 0.42f);
        }
        return Settled(b, g);
    }

    private static PropModel Settled(MeshBuilder lit, MeshBuilder glow)
    {
        MeshData l = lit.Build(), g = glow.Build();
        var (_, size) = ModelParts.Settle(l, g);
        return new PropModel(l, g, size);
    }
}

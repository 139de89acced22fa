using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Models;

/// <summary>
/// The town's houses, seven kinds (<see cref="HouseKind"/>), each in any wall colour and varied by a seed
/// (size within a few percent, roof and door colours, shutters, a wreath, which way round).
/// <para>
/// Model space: feet on y = 0, bounds centred on X and Z, the door faces −Z. Place a house by turning
/// its −Z towards the street and moving it so <see cref="HouseModel.DoorFront"/> lands on the pavement;
/// <see cref="HouseModel.ChimneyTop"/> is the mouth a gift is thrown into, <see cref="HouseModel.Size"/>
/// the box collider, <see cref="HouseModel.SignSpot"/> where a <see cref="Signs.HouseNumber"/> plate's
/// back goes (turned with the house). Draw <see cref="HouseModel.Glow"/> emissive.
/// </para>
/// Each house is under 500 triangles, lit and glowing together, so the town can hold 150 and more.
/// </summary>
public static partial class TownHouses
{
    /// <summary>Every kind, in a fixed order (a placer may pick by index).</summary>
    public static readonly HouseKind[] Kinds = Enum.GetValues<HouseKind>();

    /// <summary>Wall colours that suit the town: the first four are <see cref="TownModels.Walls"/>.</summary>
    public static readonly Color[] WallColors =
    [
        .. TownModels.Walls,
        Color.FromBytes(0x8C, 0xA5, 0x7D),   // sage
        Color.FromBytes(0x7B, 0x9B, 0xC6),   // cold blue
        Color.FromBytes(0xCB, 0x80, 0x74),   // rose
    ];

    /// <summary>A house of the kind, with walls of <paramref name="wall"/>; the same seed gives the same house.</summary>
    public static HouseModel Build(HouseKind kind, Color wall, int seed = 0) => kind switch
    {
        HouseKind.Cottage => Cottage(wall, seed),
        HouseKind.Townhouse => Townhouse(new HouseDraft(wall, seed)),
        HouseKind.Shop => Shop(new HouseDraft(wall, seed)),
        HouseKind.LongHouse => LongHouse(new HouseDraft(wall, seed)),
        HouseKind.WingCottage => WingCottage(new HouseDraft(wall, seed)),
        HouseKind.PorchHouse => PorchHouse(new HouseDraft(wall, seed)),
        HouseKind.TimberFramed => TimberFramed(new HouseDraft(wall, seed)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static readonly Vector3 Front = -Vector3.UnitZ;
    private static readonly Vector3 Back = Vector3.UnitZ;

    // The first cottage as it is, with its chimney given a mouth and its anchors worked out from its proportions.
    private static HouseModel Cottage(Color wall, int seed)
    {
        var draft = new HouseDraft(wall, seed);
        float width = draft.Vary(6, 0.08f), height = draft.Vary(3.6f, 0.07f);
        const float depth = 5, roof = 2.2f;
        var house = TownModels.House(wall, width, depth, height, roof, draft.Mirrored);
        draft.Lit.Add(house.Lit, Matrix4x4.Identity);
        draft.Glow.Add(house.Glow, Matrix4x4.Identity);
        float cx = width * (draft.Mirrored ? -0.27f : 0.27f);
        var mouth = new Vector3(cx, height + roof * 1.25f + 0.135f, depth * 0.16f);
        ModelParts.Card(draft.Lit, mouth, Axes.Up, Vector3.UnitZ, 0.5f, 0.5f, ModelParts.Soot);
        return Settled(draft.Lit.Build(), draft.Glow.Build(), mouth, new Vector3(0, 0, -depth / 2 - 1), new Vector3(0, 2.45f, -depth / 2));
    }

    private static HouseModel Settled(Engine.Rendering.MeshData lit, Engine.Rendering.MeshData glow, Vector3 chimney, Vector3 door, Vector3 sign)
    {
        var (shift, size) = ModelParts.Settle(lit, glow);
        return new HouseModel(lit, glow, chimney + shift, door + shift, size, sign + shift);
    }

    private static HouseModel Townhouse(HouseDraft h)
    {
        float w = h.Vary(4.4f, 0.05f), d = h.Vary(6.4f, 0.05f), storey = h.Vary(3.2f, 0.04f), roof = h.Vary(3.6f, 0.06f);
        float tall = storey * 2, front = -d / 2;
        h.Walls(Vector3.Zero, new Vector3(w, tall, d), h.Wall);
        ModelRoofs.Build(h.Lit, new Vector3(0, tall, 0), d + 0.6f, w + 0.7f, roof, 0, h.Roof, h.Wall, ridgeAlongZ: true);
        ModelParts.WallBlock(h.Lit, new Vector3(0, storey, front - 0.07f), Front, w + 0.1f, 0.18f, 0.14f, TownModels.Trim);

        h.FrontDoor(new Vector3(-0.45f, 0, front));
        h.Window(new Vector3(w * 0.3f, 1.6f, front), Front, 0.9f, 1.2f);
        foreach (float x in new[] { -w * 0.24f, w * 0.24f })
        {
            h.Window(new Vector3(x, storey + 1.6f, front), Front, 0.85f, 1.3f, shutters: true);
            h.Window(new Vector3(x, storey + 1.6f, -front), Back, 0.85f, 1.3f);
        }
        h.Window(new Vector3(0, 1.6f, -front), Back, 0.9f, 1.2f);
        ModelParts.RoundWindow(h.Lit, h.Glow, new Vector3(0, tall + roof * 0.36f, front), Front, 0.42f);
        foreach (float s in new[] { -1f, 1f })
            foreach (float y in new[] { 1.6f, storey + 1.6f })
                h.Window(new Vector3(s * w / 2, y, 0), new Vector3(s, 0, 0), 0.8f, 1.1f);

        // Above the ridge: on a steep narrow roof a lower chimney would hide behind it.
        h.Chimney(w * 0.24f, d * 0.22f, tall, tall + roof + 0.35f);
        return h.Finish();
    }

    private static HouseModel LongHouse(HouseDraft h)
    {
        float w = h.Vary(11, 0.05f), d = h.Vary(6.2f, 0.04f), tall = h.Vary(3.8f, 0.04f);
        const float roof = 3.0f;
        float front = -d / 2, hz = (d + 0.9f) / 2;
        h.Walls(Vector3.Zero, new Vector3(w, tall, d), h.Wall);
        ModelRoofs.Build(h.Lit, new Vector3(0, tall, 0), w + 0.6f, d + 0.9f, roof, 1, h.Roof, h.Wall);

        h.FrontDoor(new Vector3(0, 0, front), 1.1f, 2.2f);
        foreach (float x in new[] { -4.3f, -2.3f, 2.3f, 4.3f })
        {
            h.Window(new Vector3(x * w / 11, 1.9f, front), Front, 1.0f, 1.15f, shutters: MathF.Abs(x) > 3);
            h.Window(new Vector3(x * w / 11 * 0.8f, 1.9f, -front), Back, 1.0f, 1.15f);
        }
        foreach (float s in new[] { -1f, 1f })
            h.Window(new Vector3(s * w / 2, 1.9f, 0), new Vector3(s, 0, 0), 0.9f, 1.1f);

        float Surface(float z) => tall + roof * (1 - MathF.Abs(z) / hz);
        foreach (float x in new[] { -1.6f, 1.6f })
        {
            float zf = front + 0.7f, eaves = Surface(zf) + 1.05f;
            const float dormerRoof = 0.75f;
            // The dormer runs back until its ridge meets the main slope, so nothing pokes through behind.
            float zb = -hz * (1 - (eaves + dormerRoof - tall) / roof);
            float bottom = Surface(zf) - 0.3f;
            ModelParts.Block(h.Lit, new Vector3(x, (bottom + eaves) / 2, (zf + zb) / 2), new Vector3(1.5f, eaves - bottom, zb - zf), h.Wall);
            ModelRoofs.Build(h.Lit, new Vector3(x, eaves, (zf - 0.25f + zb) / 2), zb - zf + 0.25f, 2.0f, dormerRoof, 0, h.Roof, h.Wall, 0.25f, ridgeAlongZ: true);
            h.Window(new Vector3(x, Surface(zf) + 0.52f, zf), Front, 0.6f, 0.6f);
        }
        h.Chimney(-1.0f, 0.6f, tall, Surface(0.6f) + 0.85f);
        return h.Finish();
    }
}

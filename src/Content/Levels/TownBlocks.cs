using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Velcast.Utilities;

namespace Sleighbound.Content.Levels;

/// <summary>
/// One block of the town by its district: houses facing the streets round it, houses along a lane through
/// it, or a district's own ground with its landmark. Every block gets its ploughed snow banks.
/// </summary>
public static class TownBlocks
{
    /// <summary>Houses stand back from the street behind a strip of front garden.</summary>
    private const float SetBack = TownPlan.BlockHalf - 6.25f;

    public static int Build(Runtime rt, SceneObject town, TownMap map, float cx, float cz, int index)
    {
        var kind = TownPlan.KindOf(cx, cz);
        var block = new SceneObject($"Block_{cx}_{cz}", town) { IsStatic = true };
        if (kind != TownPlan.BlockKind.Park) Banks(block, cx, cz);
        switch (kind)
        {
            case TownPlan.BlockKind.Houses: index = StreetHouses(rt, block, map, cx, cz, index); break;
            case TownPlan.BlockKind.LaneHouses: index = LaneHouses(rt, block, map, cx, cz, index); break;
            case TownPlan.BlockKind.MarketSquare: MarketSquare(block, map, cx, cz); break;
            case TownPlan.BlockKind.Church: TownLandmarks.Church("Church", block, map, TownPlan.ChurchAt); Garden(block, cx, cz, 3); break;
            case TownPlan.BlockKind.Park: Park(block, map, cx, cz); break;
            case TownPlan.BlockKind.MillAndFields: TownLandmarks.Mill("Mill", block, map, TownPlan.MillAt); break;
            case TownPlan.BlockKind.WaterTower:
                TownLandmarks.WaterTower("WaterTower", block, map, TownPlan.WaterTowerAt);
                index = StreetHouses(rt, block, map, cx, cz, index, sidesOnly: true);
                break;
        }
        return index;
    }

    /// <summary>Houses on every side of the block that faces a full street, and a small garden of pines inside.</summary>
    private static int StreetHouses(Runtime rt, SceneObject block, TownMap map, float cx, float cz, int index, bool sidesOnly = false)
    {
        void Add(Vector3 p, float yaw) => index = House(rt, block, map, p, yaw, index, cx, cz);
        if (!sidesOnly && TownPlan.IsStreet(cz + 20, northSouth: false)) { Add(new Vector3(cx - 8, 0, cz + SetBack), 0); Add(new Vector3(cx + 8, 0, cz + SetBack), 0); }
        if (!sidesOnly && TownPlan.IsStreet(cz - 20, northSouth: false)) { Add(new Vector3(cx - 8, 0, cz - SetBack), 180); Add(new Vector3(cx + 8, 0, cz - SetBack), 180); }
        if (TownPlan.IsStreet(cx + 20, northSouth: true)) Add(new Vector3(cx + SetBack, 0, cz), 90);
        if (TownPlan.IsStreet(cx - 20, northSouth: true)) Add(new Vector3(cx - SetBack, 0, cz), 270);
        if (!sidesOnly) Garden(block, cx, cz, 2);
        return index;
    }

    /// <summary>Small houses in a row on both sides of a narrow lane through the block.</summary>
    private static int LaneHouses(Runtime rt, SceneObject block, TownMap map, float cx, float cz, int index)
    {
        foreach (var lane in TownPlan.Streets.Where(s => s.Width < TownPlan.StreetWidth))
        {
            bool alongZ = lane.A.X == lane.B.X;
            float line = alongZ ? lane.A.X : lane.A.Y;
            if (MathF.Abs(line - (alongZ ? cx : cz)) > 0.1f || TownBuilder.DistanceToStreet(new Vector2(cx, cz), lane) > 0.1f) continue;
            float off = lane.Width / 2 + 4.5f;
            foreach (float t in new[] { -10f, 0f, 10f })
                foreach (float side in new[] { -1f, 1f })
                {
                    var p = alongZ ? new Vector3(line + side * off, 0, cz + t) : new Vector3(cx + t, 0, line + side * off);
                    float yaw = alongZ ? (side < 0 ? 90 : 270) : (side < 0 ? 0 : 180);
                    index = House(rt, block, map, p, yaw, index, cx, cz, small: true);
                }
        }
        return index;
    }

    private static int House(Runtime rt, SceneObject block, TownMap map, Vector3 p, float yaw, int index, float cx, float cz, bool small = false)
    {
        int style = (index * 7 + (int)(cx + cz)) & 0xFFFF;
        var named = TownPlan.NamedHouses.FirstOrDefault(h => h.At == new Vector2(p.X, p.Z));
        var walls = TownHouses.WallColors;
        var wall = walls[named.Name != null ? named.Wall % walls.Length : style % walls.Length];
        var kind = KindFor(p, yaw, cx, cz, style, small);
        var (house, model) = TownPieces.TownHouse(named.Name ?? $"House{index}", block, p, yaw, kind, wall, style);
        if (named.Name != null)
        {
            Kerb(rt, house, p, yaw);
            TownPieces.HouseNumber(house, model, NumberOf(p, yaw));
        }
        bool sideways = yaw is 90 or 270;
        map.Footprint(p, sideways ? new Vector2(model.Size.Z, model.Size.X) : new Vector2(model.Size.X, model.Size.Z), 0);
        return index + 1;
    }

    /// <summary>
    /// The districts' houses: shops along Main Street, tall town houses round the middle, timber frames in the
    /// old town to the west and along its lanes, cottages with porches and wings to the east and south.
    /// </summary>
    private static HouseKind KindFor(Vector3 p, float yaw, float cx, float cz, int style, bool small)
    {
        if (small) return style % 2 == 0 ? HouseKind.TimberFramed : HouseKind.WingCottage;
        bool onMainStreet = yaw is 90 or 270 && MathF.Abs(MathF.Abs(p.X) - (20 - SetBack)) < 0.1f;
        if (onMainStreet) return HouseKind.Shop;
        HouseKind[] kinds = cx <= -60 ? [HouseKind.TimberFramed, HouseKind.Townhouse, HouseKind.TimberFramed]
            : cz <= -100 ? [HouseKind.PorchHouse, HouseKind.Cottage]
            : cx >= 20 ? [HouseKind.Cottage, HouseKind.PorchHouse, HouseKind.LongHouse, HouseKind.WingCottage]
            : [HouseKind.Townhouse, HouseKind.LongHouse, HouseKind.Townhouse, HouseKind.Cottage];
        return kinds[style % kinds.Length];
    }

    /// <summary>House numbers run along the street, odd on one side and even on the other.</summary>
    public static int NumberOf(Vector3 p, float yaw)
    {
        float along = yaw is 90 or 270 ? p.Z : p.X;
        int step = (int)MathF.Floor((along + 130) / 16);
        return 2 * step + (yaw is 0 or 90 ? 1 : 2);
    }

    /// <summary>The place in front of a named house's door where the sleigh stops for a delivery.</summary>
    private static void Kerb(Runtime rt, SceneObject house, Vector3 at, float yaw)
    {
        float a = yaw * MathF.PI / 180;
        var kerb = new SceneObject(house.Name + TownPlan.KerbSuffix, house.Parent, rt) { IsStatic = true };
        kerb.Transform.Position = at + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * TownPlan.KerbDistance;
        kerb.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }

    private static void Garden(SceneObject block, float cx, float cz, int pines)
    {
        TownPieces.Pine($"GardenPine_{cx}_{cz}_a", block, new Vector3(cx - 3, 0, cz + 1.5f), 0.9f);
        if (pines > 1) TownPieces.Pine($"GardenPine_{cx}_{cz}_b", block, new Vector3(cx + 3.5f, 0, cz - 2), 1.15f);
        if (pines > 2) TownPieces.Pine($"GardenPine_{cx}_{cz}_c", block, new Vector3(cx + 10f, 0, cz + 9), 1.3f);
    }

    /// <summary>The market square: the great tree, market stalls round it, benches and the clock tower in its corner.</summary>
    private static void MarketSquare(SceneObject block, TownMap map, float cx, float cz)
    {
        var plaza = new SceneObject("Plaza", block) { IsStatic = true };
        TownPieces.ChristmasTree("PlazaTree", plaza, new Vector3(cx, 0, cz));
        map.Footprint(new Vector3(cx, 0, cz), new Vector2(4, 4), 45, TownMap.ParkColor);
        var stripes = new[] { TownColors.Red, new Color(0.2f, 0.5f, 0.3f), TownColors.Red, new Color(0.2f, 0.4f, 0.7f) };
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            var p = new Vector3(cx + MathF.Cos(a) * 10, 0, cz + MathF.Sin(a) * 10);
            TownPieces.Stall($"Stall{i}", plaza, p, 90 - a * 180 / MathF.PI, stripes[i]);
        }
        TownLandmarks.ClockTower("ClockTower", plaza, map, TownPlan.ClockTowerAt);
    }

    /// <summary>The park: a frozen pond among pines, with benches round it and no banks of ploughed snow.</summary>
    private static void Park(SceneObject block, TownMap map, float cx, float cz)
    {
        map.Park(new Vector2(cx, cz), TownPlan.BlockHalf);
        TownLandmarks.Pond("Pond", block, map, TownPlan.PondAt, 8f);
        var rng = new Random(21);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12 + (float)rng.NextDouble() * 0.2f;
            float r = 11.5f + (float)rng.NextDouble() * 2.5f;
            TownPieces.Pine($"ParkPine{i}", block, new Vector3(cx + MathF.Cos(a) * r, 0, cz + MathF.Sin(a) * r), 0.9f + (float)rng.NextDouble() * 0.5f);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            TownLandmarks.Bench($"ParkBench{i}", block, new Vector3(cx + MathF.Cos(a) * 9.5f, 0, cz + MathF.Sin(a) * 9.5f), 90 - a * 180 / MathF.PI + 180);
        }
    }

    private static void Banks(SceneObject block, float cx, float cz)
    {
        var b = new MeshBuilder();
        float h = TownPlan.BlockHalf - 0.5f;
        b.Box(new Vector3(cx, 0.15f, cz + h), new Vector3(2 * h, 0.4f, 0.9f), TownColors.Snow);
        b.Box(new Vector3(cx, 0.15f, cz - h), new Vector3(2 * h, 0.4f, 0.9f), TownColors.Snow);
        b.Box(new Vector3(cx + h, 0.15f, cz), new Vector3(0.9f, 0.4f, 2 * h), TownColors.Snow);
        b.Box(new Vector3(cx - h, 0.15f, cz), new Vector3(0.9f, 0.4f, 2 * h), TownColors.Snow);
        var banks = new SceneObject($"Banks_{cx}_{cz}", block) { IsStatic = true, Layer = TownBuilder.GroundLayer };
        banks.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
    }
}

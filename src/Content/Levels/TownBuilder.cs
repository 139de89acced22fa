using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>Builds the first part of the snowy town from <see cref="TownPlan"/>: ground, streets, houses, trees, lamps, props.</summary>
public static class TownBuilder
{
    public const string GroundLayer = "Ground";

    public static SceneObject Build()
    {
        var town = new SceneObject("Town") { IsStatic = true };
        Ground(town);
        int houses = 0;
        foreach (float cx in TownPlan.BlockCentres)
            foreach (float cz in TownPlan.BlockCentres)
            {
                if (new Vector2(cx, cz) == TownPlan.Plaza) Plaza(town, cx, cz);
                else houses = Block(town, cx, cz, houses);
            }
        var lamps = new SceneObject("Lamps", town) { IsStatic = true };
        int n = 0;
        foreach (var p in TownPlan.Lamps()) TownPieces.Lamp("Lamp" + n++, lamps, p);
        Forest(town);
        Switchables(town);
        Places(town);
        return town;
    }

    private static void Ground(SceneObject town)
    {
        var b = new MeshBuilder();
        const float half = 200, cell = 25;
        var rng = new Random(11);
        for (float x = -half; x < half; x += cell)
            for (float z = -half; z < half; z += cell)
            {
                var c = Color.Lerp(TownColors.Snow, TownColors.SnowShade, (float)rng.NextDouble() * 0.6f);
                b.Quad(new Vector3(x, 0, z), new Vector3(x, 0, z + cell), new Vector3(x + cell, 0, z + cell), new Vector3(x + cell, 0, z), c);
            }
        float w = TownPlan.StreetWidth / 2, len = TownPlan.Extent + 14;
        foreach (float line in TownPlan.StreetLines)
        {
            b.Quad(new Vector3(line - w, 0.02f, -len), new Vector3(line - w, 0.02f, len), new Vector3(line + w, 0.02f, len), new Vector3(line + w, 0.02f, -len), TownColors.Road);
            b.Quad(new Vector3(-len, 0.025f, line - w), new Vector3(-len, 0.025f, line + w), new Vector3(len, 0.025f, line + w), new Vector3(len, 0.025f, line - w), TownColors.Road);
            for (float t = -len + 3; t < len - 3; t += 7)
            {
                if (TownPlan.StreetLines.Any(l => MathF.Abs(t - l) < w + 1.5f)) continue;
                b.Quad(new Vector3(line - 0.12f, 0.04f, t), new Vector3(line - 0.12f, 0.04f, t + 2.5f), new Vector3(line + 0.12f, 0.04f, t + 2.5f), new Vector3(line + 0.12f, 0.04f, t), TownColors.RoadMark);
                b.Quad(new Vector3(t, 0.045f, line - 0.12f), new Vector3(t, 0.045f, line + 0.12f), new Vector3(t + 2.5f, 0.045f, line + 0.12f), new Vector3(t + 2.5f, 0.045f, line - 0.12f), TownColors.RoadMark);
            }
        }
        // Ploughed snow banks line the blocks, so the streets read from above.
        foreach (float cx in TownPlan.BlockCentres)
            foreach (float cz in TownPlan.BlockCentres)
            {
                float h = TownPlan.BlockHalf - 0.5f;
                b.Box(new Vector3(cx, 0.15f, cz + h), new Vector3(2 * h, 0.4f, 0.9f), TownColors.Snow);
                b.Box(new Vector3(cx, 0.15f, cz - h), new Vector3(2 * h, 0.4f, 0.9f), TownColors.Snow);
                b.Box(new Vector3(cx + h, 0.15f, cz), new Vector3(0.9f, 0.4f, 2 * h), TownColors.Snow);
                b.Box(new Vector3(cx - h, 0.15f, cz), new Vector3(0.9f, 0.4f, 2 * h), TownColors.Snow);
            }
        var ground = new SceneObject("Ground", town) { IsStatic = true, Layer = GroundLayer };
        ground.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2 * half, 1, 2 * half); c.Center = new Vector3(0, -0.5f, 0); });
    }

    /// <summary>Houses on every side of the block that faces a street, and a small garden of pines inside.</summary>
    private static int Block(SceneObject town, float cx, float cz, int index)
    {
        var block = new SceneObject($"Block_{cx}_{cz}", town) { IsStatic = true };
        bool Street(float at) => TownPlan.StreetLines.Contains(at);
        // Houses stand back from the street behind a strip of front garden.
        float set = TownPlan.BlockHalf - 6.25f;
        void Add(Vector3 p, float yaw)
        {
            int style = (index * 7 + (int)(cx + cz)) & 0xFFFF;
            float width = 8.5f + style % 3 * 0.7f;
            float height = 5.0f + style % 4 * 0.5f;
            var named = TownPlan.NamedHouses.FirstOrDefault(h => h.At == new Vector2(p.X, p.Z));
            if (named.Name != null) style += named.Wall - style % TownColors.Walls.Length;
            var house = TownPieces.House(named.Name ?? $"House{index}", block, p, yaw, style, width, height);
            if (named.Name != null) Kerb(house, p, yaw);
            index++;
        }
        if (Street(cz + 20)) { Add(new Vector3(cx - 8, 0, cz + set), 0); Add(new Vector3(cx + 8, 0, cz + set), 0); }
        if (Street(cz - 20)) { Add(new Vector3(cx - 8, 0, cz - set), 180); Add(new Vector3(cx + 8, 0, cz - set), 180); }
        if (Street(cx + 20)) Add(new Vector3(cx + set, 0, cz), 90);
        if (Street(cx - 20)) Add(new Vector3(cx - set, 0, cz), 270);
        TownPieces.Pine($"GardenPine_{cx}_{cz}_a", block, new Vector3(cx - 3, 0, cz + 1.5f), 0.9f);
        TownPieces.Pine($"GardenPine_{cx}_{cz}_b", block, new Vector3(cx + 3.5f, 0, cz - 2), 1.15f);
        return index;
    }

    /// <summary>The plaza: the great tree, market stalls round it and benches of snow.</summary>
    private static void Plaza(SceneObject town, float cx, float cz)
    {
        var plaza = new SceneObject("Plaza", town) { IsStatic = true };
        TownPieces.ChristmasTree("PlazaTree", plaza, new Vector3(cx, 0, cz));
        var stripes = new[] { TownColors.Red, new Color(0.2f, 0.5f, 0.3f), TownColors.Red, new Color(0.2f, 0.4f, 0.7f) };
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            var p = new Vector3(cx + MathF.Cos(a) * 10, 0, cz + MathF.Sin(a) * 10);
            TownPieces.Stall($"Stall{i}", plaza, p, 90 - a * 180 / MathF.PI, stripes[i]);
        }
    }

    /// <summary>A ring of dark pines and a few hills beyond the last houses.</summary>
    private static void Forest(SceneObject town)
    {
        var forest = new SceneObject("Forest", town) { IsStatic = true };
        var rng = new Random(5);
        for (int i = 0; i < 44; i++)
        {
            float a = i * MathF.Tau / 44 + (float)rng.NextDouble() * 0.1f;
            float r = 100 + (float)rng.NextDouble() * 30;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (MathF.Abs(p.X) < 8 && p.Z < 0) continue;   // the road out to the southern field stays open
            TownPieces.Pine("ForestPine" + i, forest, p, 1.4f + (float)rng.NextDouble() * 1.2f, dark: true);
        }
        var hills = new MeshBuilder();
        foreach (var (x, z, rx, ry) in new[] { (-150f, 120f, 60f, 18f), (140f, 150f, 70f, 24f), (170f, -90f, 55f, 15f), (-160f, -140f, 65f, 20f) })
            hills.Ellipsoid(new Vector3(x, -2, z), new Vector3(rx, ry, rx * 0.8f), 6, 12, TownColors.Snow);
        var h = new SceneObject("Hills", forest) { IsStatic = true, Layer = GroundLayer };
        h.AddComponent<MeshRenderer>(r => r.Mesh = hills.Build());
    }

    /// <summary>The place in front of a named house's door where the sleigh stops for a delivery.</summary>
    private static void Kerb(SceneObject house, Vector3 at, float yaw)
    {
        float a = yaw * MathF.PI / 180;
        var kerb = new SceneObject(house.Name + TownPlan.KerbSuffix, house.Parent) { IsStatic = true };
        kerb.Transform.Position = at + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * TownPlan.KerbDistance;
        kerb.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }

    private static void Places(SceneObject town)
    {
        var places = new SceneObject("Places", town) { IsStatic = true };
        foreach (var (name, at, facing) in TownPlan.Places)
        {
            var o = new SceneObject(name, places) { IsStatic = true };
            o.Transform.Position = at;
            o.Transform.EulerAngles = new Vector3(0, facing, 0);
        }
    }

    private static void Switchables(SceneObject town)
    {
        var props = new SceneObject("StreetProps", town);
        foreach (var (name, kind, p, yaw, on) in TownPlan.Switchable)
        {
            var o = kind switch
            {
                "roadblock" => TownPieces.Roadblock(name, props, p, yaw),
                "cart" => TownPieces.Cart(name, props, p, yaw),
                "snowman" => TownPieces.Snowman(name, props, p, yaw),
                _ => FestivalLights(name, props),
            };
            // Switched by the levels, so not merged into the town's static batches.
            foreach (var d in o.SelfAndDescendants()) d.IsStatic = false;
            o.SetActive(on);
        }
    }

    private static SceneObject FestivalLights(string name, SceneObject parent)
    {
        var lights = new SceneObject(name, parent);
        int i = 0;
        foreach (float z in new[] { -60f, -20f, 20f, 60f })
            TownPieces.LightString($"{name}{i++}", lights, new Vector3(-4.5f, 0, z), new Vector3(4.5f, 0, z));
        foreach (float x in new[] { -60f, -20f, 20f, 60f })
            TownPieces.LightString($"{name}{i++}", lights, new Vector3(x, 0, -4.5f), new Vector3(x, 0, 4.5f));
        return lights;
    }
}

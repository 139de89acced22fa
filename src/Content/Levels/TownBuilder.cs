using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Builds the snowy town from <see cref="TownPlan"/>: the ground with its streets, lanes and the frozen river
/// under its bridges; the blocks, each by its district (houses, the market square, the church, the park,
/// the mill by the fields); lamps, the forest round the town, the objects levels switch and the places they
/// name; and a flat picture of it all on the map layer, which only the map corner draws.
/// </summary>
public static class TownBuilder
{
    public const string GroundLayer = "Ground";
    /// <summary>The flat town of the map corner: roads, water, footprints. The main camera never draws it.</summary>
    public const string MapTownLayer = "MapTown";
    public const string LampLightTag = Tags.LampLight;

    /// <summary>
    /// What a camera looking at the town draws: its models and ground, never the map's flat town, which
    /// lies on the ground's own heights and would fight it for depth.
    /// </summary>
    public static HashSet<string> ViewLayers() => ["Default", TownPieces.CityLayer, GroundLayer];

    public static SceneObject Build(Runtime rt)
    {
        var town = new SceneObject("Town", rt) { IsStatic = true };
        var map = new TownMap();
        Ground(town, map);
        River(town, map);
        int houses = 0;
        foreach (float cx in TownPlan.BlockCentres)
            foreach (float cz in TownPlan.BlockCentres)
                houses = TownBlocks.Build(rt, town, map, cx, cz, houses);
        var lamps = new SceneObject("Lamps", town) { IsStatic = true };
        int n = 0;
        foreach (var p in TownPlan.Lamps()) TownPieces.Lamp("Lamp" + n++, lamps, p).FindChild($"Lamp{n - 1}Light")!.Tag = LampLightTag;
        Forest(town);
        Fields(town, map);
        Switchables(town);
        Places(town);
        map.Build(town);
        return town;
    }

    private static void Ground(SceneObject town, TownMap map)
    {
        var b = new MeshBuilder();
        const float half = 200, cell = 25;
        var rng = new Random(11);
        for (float x = -half; x < half; x += cell)
            for (float z = -half; z < half; z += cell)
            {
                var c = Color.Lerp(TownColors.Snow, TownColors.SnowShade, (float)rng.NextDouble() * 0.6f);
                const float y = GroundHeights.Snow;
                b.Quad(new Vector3(x, y, z), new Vector3(x, y, z + cell), new Vector3(x + cell, y, z + cell), new Vector3(x + cell, y, z), c);
            }
        foreach (var street in TownPlan.Streets)
        {
            Flat(b, street.A, street.B, street.Width / 2, GroundHeights.Road, TownColors.Road);
            map.Road(street);
            if (street.Width < TownPlan.StreetWidth) continue;
            // Dashes down the middle, broken at the crossings and over the river.
            var along = Vector2.Normalize(street.B - street.A);
            float length = Vector2.Distance(street.A, street.B);
            for (float t = 3; t < length - 3; t += 7)
            {
                var p = street.A + along * t;
                if (NearCrossing(p, street) || MathF.Abs(p.Y - TownPlan.RiverZ) < TownPlan.RiverHalf + 1 && along.Y != 0) continue;
                Flat(b, p, p + along * 2.5f, 0.12f, GroundHeights.Mark, TownColors.RoadMark);
            }
        }
        var ground = new SceneObject("Ground", town) { IsStatic = true, Layer = GroundLayer };
        ground.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2 * half, 1, 2 * half); c.Center = new Vector3(0, -0.5f, 0); });
    }

    private static bool NearCrossing(Vector2 p, TownPlan.Street street) =>
        TownPlan.Streets.Any(o => o != street && DistanceToStreet(p, o) < o.Width / 2 + 1.5f);

    public static float DistanceToStreet(Vector2 p, TownPlan.Street s)
    {
        var ab = s.B - s.A;
        float t = Math.Clamp(Vector2.Dot(p - s.A, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, s.A + ab * t);
    }

    /// <summary>A flat band on the ground from a to b (x, z), <paramref name="halfWidth"/> to each side, at height y.</summary>
    public static void Flat(MeshBuilder b, Vector2 a, Vector2 c, float halfWidth, float y, Color color)
    {
        var along = Vector2.Normalize(c - a);
        var side = new Vector2(along.Y, -along.X) * halfWidth;
        Vector3 P(Vector2 v) => new(v.X, y, v.Y);
        b.Quad(P(a - side), P(c - side), P(c + side), P(a + side), color);
        b.Quad(P(a + side), P(c + side), P(c - side), P(a - side), color);
    }

    /// <summary>
    /// The frozen river across the south of the town: ice between stone banks, which stop the team; the
    /// north–south streets cross it on bridges with parapets.
    /// </summary>
    private static void River(SceneObject town, TownMap map)
    {
        var river = new SceneObject("River", town) { IsStatic = true };
        float z = TownPlan.RiverZ, h = TownPlan.RiverHalf;
        var ice = new MeshBuilder();
        var rng = new Random(8);
        for (float x = -200; x < 200; x += 10)
        {
            var tone = Color.Lerp(new Color(0.42f, 0.60f, 0.78f), new Color(0.56f, 0.72f, 0.86f), (float)rng.NextDouble());
            const float y = GroundHeights.Ice;
            ice.Quad(new Vector3(x, y, z - h), new Vector3(x, y, z + h), new Vector3(x + 10, y, z + h), new Vector3(x + 10, y, z - h), tone);
        }
        var water = new SceneObject("RiverIce", river) { IsStatic = true, Layer = GroundLayer };
        water.AddComponent<MeshRenderer>(r => r.Mesh = ice.Build());
        map.Water(new Vector2(-200, z), new Vector2(200, z), h);

        // Bank walls between the bridges; each bridge leaves a gap as wide as its street.
        var gaps = TownPlan.NorthSouthLines.Select(x => (From: x - TownPlan.StreetWidth / 2 - 0.6f, To: x + TownPlan.StreetWidth / 2 + 0.6f)).OrderBy(g => g.From).ToList();
        float from = -200;
        int k = 0;
        foreach (var (gapFrom, gapTo) in gaps.Append((200f, 200f)))
        {
            if (gapFrom > from)
                foreach (float side in new[] { -1f, 1f })
                    Wall($"RiverBank{k++}", river, new Vector3((from + gapFrom) / 2, 0, z + side * (h + 0.35f)), new Vector3(gapFrom - from, 0.7f, 0.7f));
            from = gapTo;
        }
        foreach (float x in TownPlan.NorthSouthLines) Bridge($"Bridge_{x}", river, x, z, h);
    }

    private static void Bridge(string name, SceneObject parent, float x, float z, float h)
    {
        var b = new MeshBuilder();
        float w = TownPlan.StreetWidth / 2 + 0.5f, len = 2 * h + 3;
        b.Box(new Vector3(0, 0.05f, 0), new Vector3(2 * w, 0.1f, len), TownColors.Road);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * w, 0.55f, 0), new Vector3(0.5f, 1.1f, len), new Color(0.62f, 0.60f, 0.64f));
            b.Box(new Vector3(side * w, 1.14f, 0), new Vector3(0.62f, 0.1f, len + 0.1f), TownColors.Snow);
            // Stone arches show from the ice below.
            b.Box(new Vector3(side * w, -0.2f, 0), new Vector3(0.6f, 0.5f, 2 * h), new Color(0.50f, 0.48f, 0.52f));
        }
        var bridge = new SceneObject(name, parent) { IsStatic = true, Layer = TownPieces.CityLayer };
        bridge.Transform.LocalPosition = new Vector3(x, 0, z);
        bridge.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        foreach (float side in new[] { -1f, 1f })
            Wall($"{name}Parapet{(side < 0 ? "West" : "East")}", parent, new Vector3(x + side * w, 0, z), new Vector3(0.5f, 1.1f, len));
    }

    /// <summary>A low stone wall that stops the team: lit stone under a snow cap, with its own collider.</summary>
    private static void Wall(string name, SceneObject parent, Vector3 at, Vector3 size)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, size.Y / 2, 0), size, new Color(0.62f, 0.60f, 0.64f));
        b.Box(new Vector3(0, size.Y + 0.05f, 0), new Vector3(size.X + 0.1f, 0.1f, size.Z + 0.1f), TownColors.Snow);
        TownPieces.Solid(name, parent, at, 0, b.Build(), size);
    }

    /// <summary>A ring of dark pines and a few hills beyond the town and its fields.</summary>
    private static void Forest(SceneObject town)
    {
        var forest = new SceneObject("Forest", town) { IsStatic = true };
        var rng = new Random(5);
        var centre = new Vector2(-20, -20);
        for (int i = 0; i < 60; i++)
        {
            float a = i * MathF.Tau / 60 + (float)rng.NextDouble() * 0.08f;
            float r = 160 + (float)rng.NextDouble() * 30;
            var p = new Vector3(centre.X + MathF.Cos(a) * r, 0, centre.Y + MathF.Sin(a) * r);
            // The roads out of town stay open.
            if (TownPlan.Streets.Any(s => DistanceToStreet(new Vector2(p.X, p.Z), s) < 10) || MathF.Abs(p.Z - TownPlan.RiverZ) < 8) continue;
            TownPieces.Pine("ForestPine" + i, forest, p, 1.5f + (float)rng.NextDouble() * 1.3f, dark: true);
        }
        var hills = new MeshBuilder();
        foreach (var (x, z, rx, ry) in new[] { (-190f, 150f, 60f, 18f), (150f, 170f, 70f, 24f), (190f, -110f, 55f, 15f), (-190f, -170f, 65f, 20f) })
            hills.Ellipsoid(new Vector3(x, -2, z), new Vector3(rx, ry, rx * 0.8f), 6, 12, TownColors.Snow);
        var h = new SceneObject("Hills", forest) { IsStatic = true, Layer = GroundLayer };
        h.AddComponent<MeshRenderer>(r => r.Mesh = hills.Build());
    }

    /// <summary>Snowy fields with furrows and fences beyond the north-east edge, where the mill stands.</summary>
    private static void Fields(SceneObject town, TownMap map)
    {
        var b = new MeshBuilder();
        var furrow = new Color(0.80f, 0.84f, 0.92f);
        foreach (var (x0, z0, x1, z1) in new[] { (TownPlan.EastEdge + 6, -36f, 150f, 150f), (-36f, TownPlan.NorthEdge + 6, TownPlan.EastEdge + 2, 150f) })
        {
            for (float z = z0 + 2; z < z1; z += 4)
                Flat(b, new Vector2(x0, z), new Vector2(x1, z), 0.35f, GroundHeights.Furrow, furrow);
            map.Field(new Vector2(x0, z0), new Vector2(x1, z1));
        }
        var fields = new SceneObject("Fields", town) { IsStatic = true, Layer = GroundLayer };
        fields.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        var fences = new SceneObject("Fences", town) { IsStatic = true };
        int n = 0;
        for (float z = -30; z < 80; z += 12)
            TownPieces.Fence($"Fence{n++}", fences, new Vector3(TownPlan.EastEdge + 4, 0, z), 90, 10);
        for (float x = -30; x < 80; x += 12)
            TownPieces.Fence($"Fence{n++}", fences, new Vector3(x, 0, TownPlan.NorthEdge + 4), 0, 10);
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

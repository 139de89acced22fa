using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Velcast.Utilities;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The landmarks a flight goes round and objectives name: the church with its spire, the clock tower on
/// the market square, the mill with turning sails, the water tower, and the park's pond and benches. Each
/// stands as a solid on the town layer and leaves its footprint on the map.
/// </summary>
public static class TownLandmarks
{
    private static readonly Color Stone = new(0.80f, 0.78f, 0.74f);
    private static readonly Color Slate = new(0.30f, 0.33f, 0.42f);
    private static readonly Color Copper = new(0.36f, 0.62f, 0.56f);

    /// <summary>The church faces south, down to North Row; its spire is the tallest thing in town.</summary>
    public static SceneObject Church(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        b.Box(new Vector3(0, 4, 2), new Vector3(10, 8, 16), Stone);
        b.GableRoof(new Vector3(0, 8, 2), 16.6f, 10.8f, 5, Slate);
        b.GableRoof(new Vector3(0, 8.9f, 2), 16.8f, 8.6f, 4, TownColors.Snow);
        // The tower at the front, then the spire on it.
        b.Box(new Vector3(0, 8, -7.5f), new Vector3(5, 16, 5), Stone);
        b.Cone(new Vector3(0, 16, -7.5f), 3.4f, 14, 4, Copper);
        b.Box(new Vector3(0, 30.6f, -7.5f), new Vector3(0.2f, 1.6f, 0.2f), TownColors.Gold);
        b.Box(new Vector3(0, 30.9f, -7.5f), new Vector3(0.9f, 0.2f, 0.2f), TownColors.Gold);
        b.Box(new Vector3(0, 1.5f, -10.05f), new Vector3(1.8f, 3, 0.1f), TownColors.Wood);
        foreach (float z in new[] { -2f, 2f, 6f })
            foreach (float x in new[] { -5.05f, 5.05f })
                g.Box(new Vector3(x, 4.5f, z), new Vector3(0.1f, 3, 1.2f), new Color(1f, 0.78f, 0.45f));
        g.Cylinder(new Vector3(0, 11, -10.06f), 1.1f, 0.1f, 12, new Color(1f, 0.85f, 0.55f));
        var church = Landmark(name, parent, at, 180, b, g, new Vector3(10, 13, 21), new Vector3(0, 0, -2.5f));
        // The tower and spire stand above the nave: the flight's sensors must see them.
        var spire = new SceneObject(name + "Spire", church) { IsStatic = true, Layer = TownPieces.CityLayer };
        spire.AddComponent<Engine.Physics.BoxCollider>(c => { c.Size = new Vector3(5, 31, 5); c.Center = new Vector3(0, 15.5f, -7.5f); });
        map.Footprint(at + new Vector3(0, 0, 2.5f), new Vector2(10, 21), 0, TownMap.Landmark);
        return church;
    }

    /// <summary>A square clock tower with a dial on every side, lit at night.</summary>
    public static SceneObject ClockTower(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        b.Box(new Vector3(0, 10, 0), new Vector3(5, 20, 5), new Color(0.62f, 0.36f, 0.30f));
        b.Box(new Vector3(0, 20.4f, 0), new Vector3(5.8f, 0.8f, 5.8f), Stone);
        b.Cone(new Vector3(0, 20.8f, 0), 3.9f, 5, 4, Slate);
        b.Box(new Vector3(0, 26, 0), new Vector3(0.2f, 0.9f, 0.2f), TownColors.Gold);
        foreach (var (dir, rot) in new[] { (Vector3.UnitZ, 0f), (-Vector3.UnitZ, MathF.PI), (Vector3.UnitX, MathF.PI / 2), (-Vector3.UnitX, -MathF.PI / 2) })
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rot);
            g.Box(new Vector3(0, 17, 0) + dir * 2.52f, Vector3.Abs(Vector3.Transform(new Vector3(3.2f, 3.2f, 0.05f), q)), new Color(1f, 0.95f, 0.8f));
            b.Box(new Vector3(0, 17.3f, 0) + dir * 2.6f, Vector3.Abs(Vector3.Transform(new Vector3(0.16f, 1.3f, 0.05f), q)), TownColors.Iron);
            b.Box(new Vector3(0, 17, 0) + dir * 2.6f + Vector3.Transform(new Vector3(0.45f, 0, 0), q), Vector3.Abs(Vector3.Transform(new Vector3(0.9f, 0.14f, 0.05f), q)), TownColors.Iron);
        }
        var tower = Landmark(name, parent, at, 0, b, g, new Vector3(5.8f, 26, 5.8f), Vector3.Zero);
        map.Footprint(at, new Vector2(5.8f, 5.8f), 0, TownMap.Landmark);
        return tower;
    }

    /// <summary>The mill: a round tower under a cap, its sails turning slowly towards Mill Road.</summary>
    public static SceneObject Mill(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        b.Frustum(new Vector3(0, 0, 0), 4.2f, 3.0f, 13, 10, Stone);
        b.Cone(new Vector3(0, 13, 0), 3.6f, 4, 10, Slate);
        b.Cone(new Vector3(0, 13.6f, 0), 3.2f, 3.2f, 10, TownColors.Snow);
        b.Box(new Vector3(0, 1.3f, -4.05f), new Vector3(1.6f, 2.6f, 0.2f), TownColors.Wood);
        g.Box(new Vector3(0, 7, -3.6f), new Vector3(1, 1.2f, 0.1f), new Color(1f, 0.8f, 0.5f));
        var mill = Landmark(name, parent, at, 270, b, g, new Vector3(8.4f, 15, 8.4f), Vector3.Zero);
        var sails = new SceneObject(name + "Sails", mill);
        sails.Transform.LocalPosition = new Vector3(0, 12, -3.9f);
        var s = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2);
            s.Box(Vector3.Transform(new Vector3(0, 4.2f, 0), q), Vector3.Abs(Vector3.Transform(new Vector3(0.25f, 8.4f, 0.15f), q)), TownColors.Wood);
            s.Box(Vector3.Transform(new Vector3(0.75f, 5f, -0.05f), q), Vector3.Abs(Vector3.Transform(new Vector3(1.3f, 6f, 0.06f), q)), TownColors.Trim);
        }
        s.Cylinder(new Vector3(0, 0, -0.3f), 0.5f, 0.6f, 8, TownColors.Iron);
        sails.AddComponent<MeshRenderer>(r => r.Mesh = s.Build());
        sails.AddComponent<RotationHandler>(r => { r.rotationAxis = new Vector3(0, 0, 1); r.speed = 25; });
        map.Footprint(at, new Vector2(8.4f, 8.4f), 0, TownMap.Landmark);
        return mill;
    }

    /// <summary>A water tower on four legs, its tank under a snowy cap.</summary>
    public static SceneObject WaterTower(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        foreach (float x in new[] { -2.5f, 2.5f })
            foreach (float z in new[] { -2.5f, 2.5f })
                b.Box(new Vector3(x, 6.5f, z), new Vector3(0.5f, 13, 0.5f), TownColors.Iron);
        b.Box(new Vector3(0, 6.5f, 0), new Vector3(5.4f, 0.3f, 0.3f), TownColors.Iron);
        b.Box(new Vector3(0, 6.5f, 0), new Vector3(0.3f, 0.3f, 5.4f), TownColors.Iron);
        b.Cylinder(new Vector3(0, 13, 0), 4.2f, 5.5f, 14, new Color(0.72f, 0.30f, 0.28f));
        b.Cone(new Vector3(0, 18.5f, 0), 4.5f, 2.5f, 14, TownColors.Snow);
        g.Cylinder(new Vector3(0, 15.5f, 0), 4.25f, 0.4f, 14, TownColors.Gold, caps: false);
        var tower = Landmark(name, parent, at, 0, b, g, new Vector3(6, 21, 6), Vector3.Zero);
        map.Footprint(at, new Vector2(8.4f, 8.4f), 0, TownMap.Landmark);
        return tower;
    }

    /// <summary>A frozen pond: pale ice with a few skating marks inside a rim of snow. It is flat: the team may slide across.</summary>
    public static SceneObject Pond(string name, SceneObject parent, TownMap map, Vector3 at, float radius)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 0, 0), radius + 0.8f, 0.12f, 20, TownColors.Snow);
        b.Cylinder(new Vector3(0, 0.01f, 0), radius, 0.14f, 20, new Color(0.70f, 0.85f, 0.95f));
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(-2 + i * 2, 0.16f, -1 + i), new Vector3(3.5f, 0.01f, 0.08f), new Color(0.88f, 0.94f, 1f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f + i * 0.5f));
        var pond = new SceneObject(name, parent) { IsStatic = true, Layer = TownBuilder.GroundLayer };
        pond.Transform.LocalPosition = at;
        pond.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        map.Water(new Vector2(at.X - radius * 0.7f, at.Z), new Vector2(at.X + radius * 0.7f, at.Z), radius * 0.7f);
        return pond;
    }

    public static SceneObject Bench(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(2.2f, 0.12f, 0.6f), TownColors.Wood);
        b.Box(new Vector3(0, 0.85f, 0.28f), new Vector3(2.2f, 0.5f, 0.1f), TownColors.Wood);
        b.Box(new Vector3(0, 0.53f, 0), new Vector3(2.2f, 0.05f, 0.62f), TownColors.Snow);
        foreach (float x in new[] { -0.95f, 0.95f }) b.Box(new Vector3(x, 0.22f, 0), new Vector3(0.12f, 0.45f, 0.55f), TownColors.Iron);
        return TownPieces.Solid(name, parent, at, yaw, b.Build(), new Vector3(2.2f, 1.1f, 0.7f));
    }

    private static SceneObject Landmark(string name, SceneObject parent, Vector3 at, float yaw, MeshBuilder lit, MeshBuilder glow, Vector3 bulk, Vector3 bulkCentre)
    {
        var o = TownPieces.Solid(name, parent, at, yaw, lit.Build(), bulk);
        if (o.GetComponent<Engine.Physics.BoxCollider>() is { } box) box.Center = bulkCentre + new Vector3(0, bulk.Y / 2, 0);
        TownPieces.Glowing(name + "Windows", o, glow.Build());
        return o;
    }
}

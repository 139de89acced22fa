using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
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
    /// <summary>The church faces south, down to North Row; its spire is the tallest thing in town.</summary>
    public static SceneObject Church(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var m = Landmarks.Church();
        var nave = new Vector3(m.Size.X, m.Size.Y * 0.45f, m.Size.Z);
        var church = Landmark(name, parent, at, 0, m.Lit, m.Glow, nave);
        // The tower and spire stand above the nave: the flight's sensors must see them.
        var spire = new SceneObject(name + "Spire", church) { IsStatic = true, Layer = TownPieces.CityLayer };
        spire.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4.5f, m.Top.Y, 4.5f); c.Center = new Vector3(m.Top.X, m.Top.Y / 2, m.Top.Z); });
        map.Footprint(at, new Vector2(m.Size.X, m.Size.Z), 0, TownMap.Landmark);
        return church;
    }

    /// <summary>A square clock tower with a dial on every side, lit at night.</summary>
    public static SceneObject ClockTower(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var m = Landmarks.ClockTower();
        var tower = Landmark(name, parent, at, 135, m.Lit, m.Glow, m.Size);
        map.Footprint(at, new Vector2(m.Size.X, m.Size.Z), 45, TownMap.Landmark);
        return tower;
    }

    /// <summary>The mill: its sails turn slowly towards Mill Road.</summary>
    public static SceneObject Mill(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var m = Landmarks.Windmill();
        var mill = Landmark(name, parent, at, 90, m.Lit, m.Glow, m.Size);
        var sails = new SceneObject(name + "Sails", mill);
        sails.Transform.LocalPosition = m.Hub;
        sails.AddComponent<MeshRenderer>(r => r.Mesh = m.Sails);
        sails.AddComponent<RotationHandler>(r => { r.rotationAxis = new Vector3(0, 0, 1); r.speed = 25; });
        map.Footprint(at, new Vector2(m.Size.X, m.Size.Z), 0, TownMap.Landmark);
        return mill;
    }

    /// <summary>A water tower on its legs, its tank under a snowy cap.</summary>
    public static SceneObject WaterTower(string name, SceneObject parent, TownMap map, Vector3 at)
    {
        var m = Landmarks.WaterTower();
        var tower = Landmark(name, parent, at, 20, m.Lit, m.Glow, m.Size);
        map.Footprint(at, new Vector2(m.Size.X, m.Size.Z), 20, TownMap.Landmark);
        return tower;
    }

    /// <summary>A frozen pond: ice inside a rim of snow. It is flat: the team may slide across.</summary>
    public static SceneObject Pond(string name, SceneObject parent, TownMap map, Vector3 at, float radius)
    {
        var m = StreetFurniture.FrozenPond(radius - 1, 3);
        var pond = new SceneObject(name, parent) { IsStatic = true, Layer = TownBuilder.GroundLayer };
        pond.Transform.LocalPosition = at;
        pond.AddComponent<MeshRenderer>(r => r.Mesh = m.Lit);
        TownPieces.Glowing(name + "Glow", pond, m.Glow);
        map.Water(new Vector2(at.X - radius * 0.7f, at.Z), new Vector2(at.X + radius * 0.7f, at.Z), radius * 0.7f);
        return pond;
    }

    public static SceneObject Bench(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var m = StreetFurniture.Bench();
        var bench = TownPieces.Solid(name, parent, at, yaw, m.Lit, m.Size);
        TownPieces.Glowing(name + "Glow", bench, m.Glow);
        return bench;
    }

    private static SceneObject Landmark(string name, SceneObject parent, Vector3 at, float yaw, MeshData lit, MeshData glow, Vector3 bulk)
    {
        var o = TownPieces.Solid(name, parent, at, yaw, lit, bulk);
        TownPieces.Glowing(name + "Windows", o, glow);
        return o;
    }
}

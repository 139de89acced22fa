using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The town's buildings and street furniture as static objects on the layer "City": a lit part, a
/// glowing part (windows, lanterns) and, for solid things, a box collider.
/// </summary>
public static class TownPieces
{
    public const string CityLayer = "City";

    /// <summary>A house whose door faces +Z before its yaw: walls, a snowy gable roof, a chimney and lit windows.</summary>
    public static SceneObject House(string name, SceneObject parent, Vector3 position, float yaw, int style, float width = 9, float height = 5.5f)
    {
        const float depth = 7f;
        float roofHeight = 2.8f + style % 2 * 0.4f;
        var wall = TownColors.Walls[style % TownColors.Walls.Length];
        // The model's door faces -Z: turn it round so the door looks down the street.
        var (lit, glow) = TownModels.House(wall, width, depth, height, roofHeight, chimneyLeft: style % 2 == 1);
        var house = Solid(name, parent, position, yaw + 180, lit, new Vector3(width, height + roofHeight, depth));
        Glowing(name + "Windows", house, glow).AddComponent<Glow>(g => { g.Points = GlowPoints.Of(glow); g.Radius = 0.8f; });
        // The chimney's mouth, in the model's own frame: where a delivered gift goes in.
        float chimneyX = width * (style % 2 == 1 ? -0.27f : 0.27f);
        var chimney = new SceneObject(name + TownPlan.ChimneySuffix, house) { IsStatic = true };
        chimney.Transform.LocalPosition = new Vector3(chimneyX, height + roofHeight * 1.25f + 0.3f, depth * 0.16f);
        ChimneySmoke(chimney);
        return house;
    }

    // The town is the same in every level: each of its houses is built once a process and its meshes are
    // shared by every scene that shows it (nothing edits a built house's mesh).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(HouseKind Kind, Color Wall, int Seed), HouseModel> BuiltHouses = new();

    /// <summary>
    /// A house of the grown town, of one of the model kinds, its door facing +Z before its yaw; a "Chimney"
    /// point marks its chimney's mouth, where a delivered gift goes in.
    /// </summary>
    public static (SceneObject House, HouseModel Model) TownHouse(string name, SceneObject parent, Vector3 position, float yaw, HouseKind kind, Color wall, int seed)
    {
        var model = BuiltHouses.GetOrAdd((kind, wall, seed), k => TownHouses.Build(k.Kind, k.Wall, k.Seed));
        // The model's door faces -Z: turn it round so the door looks down the street.
        var house = Solid(name, parent, position, yaw + 180, model.Lit, model.Size);
        Glowing(name + "Windows", house, model.Glow).AddComponent<Glow>(g => { g.Points = GlowPoints.Of(model.Glow); g.Radius = 0.8f; });
        var chimney = new SceneObject(name + TownPlan.ChimneySuffix, house) { IsStatic = true };
        chimney.Transform.LocalPosition = model.ChimneyTop + new Vector3(0, 0.3f, 0);
        ChimneySmoke(chimney);
        return (house, model);
    }

    /// <summary>A thin plume rising from a chimney's mouth: scenery, so left out at "Effects: low".</summary>
    public static ParticleEmitter ChimneySmoke(SceneObject chimney)
    {
        // Emitters stream along their object's backward axis: this one's points up.
        var smoke = new SceneObject(chimney.Name + "Smoke", chimney);
        smoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        smoke.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        return smoke.AddComponent<ParticleEmitter>(p =>
        {
            p.Decor = true;
            p.Rate = 2.5f;
            p.Lifetime = 4.5f;
            p.StartSpeed = 0.55f;
            p.Spread = 14;
            p.Size = 0.45f;
            p.Gravity = new Vector3(0.12f, 0.08f, 0.05f);
            p.StartColor = new Color(0.82f, 0.84f, 0.9f, 0.55f);
            p.EndColor = new Color(0.9f, 0.92f, 0.96f, 0f);
        });
    }

    /// <summary>A glowing number plate on a house's front, where the model leaves room for one.</summary>
    public static SceneObject HouseNumber(SceneObject house, HouseModel model, int number)
    {
        var sign = Signs.HouseNumber(number);
        var o = new SceneObject(house.Name + "Number", house) { IsStatic = true, Layer = CityLayer };
        o.Transform.LocalPosition = model.SignSpot;
        o.AddComponent<MeshRenderer>(r => r.Mesh = sign.Lit);
        Glowing(o.Name + "Glow", o, sign.Glow);
        return o;
    }

    /// <summary>A snowy pine in tiers.</summary>
    public static SceneObject Pine(string name, SceneObject parent, Vector3 position, float scale, bool dark = false)
    {
        var o = new SceneObject(name, parent) { IsStatic = true, Layer = CityLayer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(scale);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = TownModels.Pine(5, dark ? 2 : name.Length); if (dark) r.Tint = new Color(0.8f, 0.85f, 0.85f); });
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.7f, 4f, 0.7f); c.Center = new Vector3(0, 2, 0); });
        o.AddComponent<ContactShadow>(c => { c.Radius = 1.9f; c.Opacity = 0.4f; });
        return o;
    }

    /// <summary>A street lamp: an iron post with a warm lantern.</summary>
    public static SceneObject Lamp(string name, SceneObject parent, Vector3 position)
    {
        var lamp = new SceneObject(name, parent) { IsStatic = true, Layer = CityLayer };
        lamp.Transform.LocalPosition = position;
        var (lit, glow) = TownModels.Lamp(4.2f);
        lamp.AddComponent<MeshRenderer>(r => r.Mesh = lit);
        lamp.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.4f, 5f, 0.4f); c.Center = new Vector3(0, 2.5f, 0); });
        Glowing(name + "Light", lamp, glow).AddComponent<Glow>(g => { g.Points = [GlowPoints.Centre(glow)]; g.Radius = 1.5f; });
        return lamp;
    }

    /// <summary>A snowman with a scarf, a carrot and a hat, looking along +Z before its yaw.</summary>
    public static SceneObject Snowman(string name, SceneObject parent, Vector3 position, float yaw) =>
        Solid(name, parent, position, yaw + 180, TownModels.Snowman(), new Vector3(1.2f, 2.4f, 1.2f));

    /// <summary>A red-and-white barrier across a street, with two lanterns.</summary>
    public static SceneObject Roadblock(string name, SceneObject parent, Vector3 position, float yaw, float width = 8)
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -width / 2 + 0.3f, width / 2 - 0.3f })
            b.Box(new Vector3(x, 0.6f, 0), new Vector3(0.25f, 1.2f, 0.25f), TownColors.Iron);
        int stripes = (int)(width / 0.8f);
        for (int i = 0; i < stripes; i++)
        {
            float x = -width / 2 + (i + 0.5f) * width / stripes;
            b.Box(new Vector3(x, 1.0f, 0), new Vector3(width / stripes, 0.35f, 0.16f), i % 2 == 0 ? TownColors.Red : TownColors.Trim);
        }
        var block = Solid(name, parent, position, yaw, b.Build(), new Vector3(width, 1.3f, 0.5f));
        var glow = new MeshBuilder();
        foreach (float x in new[] { -width / 2 + 0.3f, width / 2 - 0.3f }) glow.Sphere(new Vector3(x, 1.35f, 0), 0.16f, 3, 6, new Color(1f, 0.45f, 0.25f));
        Glowing(name + "Lights", block, glow.Build());
        return block;
    }

    /// <summary>A low wooden fence along its x axis: posts and two rails under a line of snow.</summary>
    public static SceneObject Fence(string name, SceneObject parent, Vector3 position, float yaw, float length)
    {
        var b = new MeshBuilder();
        for (float x = -length / 2; x <= length / 2 + 0.01f; x += 2)
            b.Box(new Vector3(x, 0.5f, 0), new Vector3(0.16f, 1.0f, 0.16f), TownColors.Wood);
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(length, 0.1f, 0.08f), TownColors.Wood);
        b.Box(new Vector3(0, 0.82f, 0), new Vector3(length, 0.1f, 0.08f), TownColors.Wood);
        b.Box(new Vector3(0, 0.9f, 0), new Vector3(length, 0.05f, 0.14f), TownColors.Snow);
        return Solid(name, parent, position, yaw, b.Build(), new Vector3(length, 1f, 0.3f));
    }

    /// <summary>A wooden market cart loaded with crates.</summary>
    public static SceneObject Cart(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.9f, 0), new Vector3(2.0f, 0.5f, 3.2f), TownColors.Wood);
        foreach (float x in new[] { -1.05f, 1.05f })
            foreach (float z in new[] { -1.0f, 1.0f })
            {
                b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.55f, z);
                b.Cylinder(new Vector3(0, -0.08f, 0), 0.55f, 0.16f, 8, TownColors.Wood.Scaled(0.7f));
            }
        b.Transform = Matrix4x4.Identity;
        b.Box(new Vector3(-0.4f, 1.5f, -0.6f), new Vector3(0.9f, 0.7f, 0.9f), new Color(0.7f, 0.5f, 0.3f));
        b.Box(new Vector3(0.45f, 1.45f, 0.5f), new Vector3(0.8f, 0.6f, 0.8f), new Color(0.65f, 0.45f, 0.28f));
        b.Box(new Vector3(0.45f, 1.8f, 0.5f), new Vector3(0.85f, 0.1f, 0.85f), TownColors.Snow);
        b.Box(new Vector3(0, 0.9f, 2.3f), new Vector3(0.12f, 0.12f, 1.6f), TownColors.Wood);
        return Solid(name, parent, position, yaw, b.Build(), new Vector3(2.2f, 2f, 3.4f));
    }

    /// <summary>A market stall: a wooden counter under a striped roof.</summary>
    public static SceneObject Stall(string name, SceneObject parent, Vector3 position, float yaw, Color stripe)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.55f, 0), new Vector3(3.0f, 1.1f, 1.6f), TownColors.Wood);
        foreach (float x in new[] { -1.4f, 1.4f })
            b.Box(new Vector3(x, 1.5f, -0.6f), new Vector3(0.14f, 3.0f, 0.14f), TownColors.Wood);
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(-1.35f + i * 0.675f, 3.0f, 0), new Vector3(0.675f, 0.16f, 2.2f), i % 2 == 0 ? stripe : TownColors.Trim);
        b.Box(new Vector3(0, 3.12f, 0), new Vector3(3.3f, 0.1f, 2.2f), TownColors.Snow);
        return Solid(name, parent, position, yaw, b.Build(), new Vector3(3.2f, 3.2f, 2.2f));
    }

    /// <summary>The plaza's great tree with glowing baubles and a star.</summary>
    public static SceneObject ChristmasTree(string name, SceneObject parent, Vector3 position, float height = 13)
    {
        var (lit, glow) = TownModels.ChristmasTree(height);
        var tree = Solid(name, parent, position, 0, lit, new Vector3(1.2f, height, 1.2f));
        Glowing(name + "Lights", tree, glow);
        tree.AddComponent<ContactShadow>(c => { c.Radius = height * 0.3f; c.Opacity = 0.3f; });
        return tree;
    }

    /// <summary>Strings of coloured lights across a street, between two poles.</summary>
    public static SceneObject LightString(string name, SceneObject parent, Vector3 from, Vector3 to, float height = 8.5f)
    {
        var o = new SceneObject(name, parent) { IsStatic = true, Layer = CityLayer };
        var b = new MeshBuilder();
        var colors = new[] { TownColors.Gold, TownColors.Red, new Color(0.3f, 0.9f, 0.5f), new Color(0.4f, 0.7f, 1f) };
        const int bulbs = 14;
        for (int i = 0; i <= bulbs; i++)
        {
            float t = (float)i / bulbs;
            var p = Vector3.Lerp(from, to, t) + new Vector3(0, height - 1.2f * MathF.Sin(t * MathF.PI), 0);
            b.Sphere(p, 0.14f, 3, 5, colors[i % colors.Length]);
        }
        o.AddComponent<MeshRenderer>(r => { r.Mesh = b.Build(); r.Emissive = true; });
        return o;
    }

    // ---- Helpers ------------------------------------------------------------------------------

    /// <summary>A static, solid town object posed by position and yaw, with a box collider around its bulk.</summary>
    public static SceneObject Solid(string name, SceneObject parent, Vector3 position, float yaw, MeshData mesh, Vector3 bulk)
    {
        var o = new SceneObject(name, parent) { IsStatic = true, Layer = CityLayer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        o.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        o.AddComponent<BoxCollider>(c => { c.Size = bulk; c.Center = new Vector3(0, bulk.Y / 2, 0); });
        return o;
    }

    public static SceneObject Glowing(string name, SceneObject parent, MeshData mesh)
    {
        var o = new SceneObject(name, parent) { IsStatic = parent.IsStatic, Layer = parent.Layer };
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Emissive = true; });
        return o;
    }
}

using System.Numerics;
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

    /// <summary>A house facing +Z before its yaw: walls, a snowy gable roof, a chimney, a door and lit windows.</summary>
    public static SceneObject House(string name, SceneObject parent, Vector3 position, float yaw, int style, float width = 9, float height = 5.5f)
    {
        const float depth = 7.5f;
        float roofHeight = 3.2f;
        var wall = TownColors.Walls[style % TownColors.Walls.Length];
        var roof = TownColors.Roofs[style % TownColors.Roofs.Length];
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(width + 0.25f, 0.5f, depth + 0.25f), wall.Scaled(0.7f));
        b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
        b.GableRoof(new Vector3(0, height, 0), width + 0.8f, depth + 1.2f, roofHeight, roof);
        b.GableRoof(new Vector3(0, height + 0.1f, 0), width + 0.6f, depth + 0.7f, roofHeight, TownColors.Snow);
        float chimneyX = width * (style % 2 == 0 ? 0.28f : -0.28f);
        b.Box(new Vector3(chimneyX, height + roofHeight * 0.7f, -depth * 0.15f), new Vector3(0.9f, 2.4f, 0.9f), TownColors.Brick);
        b.Box(new Vector3(chimneyX, height + roofHeight * 0.7f + 1.25f, -depth * 0.15f), new Vector3(1.05f, 0.22f, 1.05f), TownColors.Snow);
        b.Box(new Vector3(0, 1.15f, depth / 2 + 0.06f), new Vector3(1.3f, 2.3f, 0.14f), TownColors.Wood);
        b.Box(new Vector3(0, 2.42f, depth / 2 + 0.1f), new Vector3(1.7f, 0.18f, 0.22f), TownColors.Trim);
        var house = Solid(name, parent, position, yaw, b.Build(), new Vector3(width, height + roofHeight, depth));

        var w = new MeshBuilder();
        float front = depth / 2 + 0.02f;
        foreach (float x in new[] { -width * 0.3f, width * 0.3f })
        {
            Window(w, new Vector3(x, 2.0f, front), 1.3f, 1.4f, facing: 0);
            Window(w, new Vector3(x, 2.0f, -front), 1.3f, 1.4f, facing: 180);
        }
        if (height > 5) Window(w, new Vector3(0, height - 1.4f, front), 1.0f, 1.1f, facing: 0);
        Window(w, new Vector3(width / 2 + 0.02f, 2.0f, 0), 1.2f, 1.3f, facing: 90);
        Window(w, new Vector3(-width / 2 - 0.02f, 2.0f, 0), 1.2f, 1.3f, facing: 270);
        Glowing(name + "Windows", house, w.Build());
        return house;
    }

    /// <summary>A snowy pine: a trunk and three tiers, white at the tip.</summary>
    public static SceneObject Pine(string name, SceneObject parent, Vector3 position, float scale, bool dark = false)
    {
        var green = dark ? TownColors.PineDark : TownColors.Pine;
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.32f, 1.2f, 5, TownColors.Wood, caps: false);
        b.Cone(new Vector3(0, 1.0f, 0), 2.2f, 2.6f, 7, green);
        b.Cone(new Vector3(0, 2.3f, 0), 1.7f, 2.2f, 7, green.Scaled(1.08f));
        b.Cone(new Vector3(0, 3.4f, 0), 1.15f, 1.9f, 6, green.Scaled(1.15f));
        b.Cone(new Vector3(0, 4.55f, 0), 0.5f, 0.75f, 6, TownColors.Snow);
        var o = new SceneObject(name, parent) { IsStatic = true, Layer = CityLayer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(scale);
        o.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.7f, 4f, 0.7f); c.Center = new Vector3(0, 2, 0); });
        return o;
    }

    /// <summary>A street lamp: an iron post with a warm lantern.</summary>
    public static SceneObject Lamp(string name, SceneObject parent, Vector3 position)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.25f, 0.3f, 6, TownColors.Iron);
        b.Frustum(new Vector3(0, 0.3f, 0), 0.12f, 0.08f, 3.9f, 5, TownColors.Iron, caps: false);
        b.Box(new Vector3(0, 4.25f, 0), new Vector3(0.62f, 0.1f, 0.62f), TownColors.Iron);
        b.Cone(new Vector3(0, 4.95f, 0), 0.42f, 0.35f, 4, TownColors.Iron);
        b.Box(new Vector3(0, 5.2f, 0), new Vector3(0.5f, 0.12f, 0.5f), TownColors.Snow);
        var lamp = new SceneObject(name, parent) { IsStatic = true, Layer = CityLayer };
        lamp.Transform.LocalPosition = position;
        lamp.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        lamp.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.4f, 5f, 0.4f); c.Center = new Vector3(0, 2.5f, 0); });
        var glow = new MeshBuilder().Box(new Vector3(0, 4.62f, 0), new Vector3(0.46f, 0.62f, 0.46f), TownColors.Glow).Build();
        Glowing(name + "Light", lamp, glow);
        return lamp;
    }

    /// <summary>A snowman with a carrot and a hat.</summary>
    public static SceneObject Snowman(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 0.75f, 0), 0.85f, 6, 10, TownColors.Snow);
        b.Sphere(new Vector3(0, 1.9f, 0), 0.6f, 6, 10, TownColors.Snow);
        b.Sphere(new Vector3(0, 2.75f, 0), 0.42f, 6, 10, TownColors.Snow);
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.75f, 0.38f);
        b.Cone(Vector3.Zero, 0.09f, 0.45f, 5, new Color(0.95f, 0.5f, 0.12f));
        b.Transform = Matrix4x4.Identity;
        b.Cylinder(new Vector3(0, 3.05f, 0), 0.5f, 0.06f, 8, TownColors.Iron);
        b.Cylinder(new Vector3(0, 3.1f, 0), 0.32f, 0.5f, 8, TownColors.Iron);
        b.Box(new Vector3(0, 2.22f, 0), new Vector3(1.1f, 0.16f, 1.0f), TownColors.Red);
        foreach (float y in new[] { 1.75f, 2.05f }) b.Sphere(new Vector3(0, y, 0.58f), 0.06f, 3, 5, TownColors.Iron);
        return Solid(name, parent, position, yaw, b.Build(), new Vector3(1.6f, 3.6f, 1.6f));
    }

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
    public static SceneObject ChristmasTree(string name, SceneObject parent, Vector3 position)
    {
        var tree = Pine(name, parent, position, 2.6f);
        var lights = new MeshBuilder();
        var colors = new[] { TownColors.Gold, TownColors.Red, new Color(0.4f, 0.7f, 1f), TownColors.Trim };
        int k = 0;
        foreach (var (y, r, n) in new[] { (1.6f, 1.9f, 9), (2.9f, 1.4f, 7), (4.0f, 0.9f, 5) })
            for (int i = 0; i < n; i++, k++)
            {
                float a = i * MathF.Tau / n + y;
                lights.Sphere(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), 0.12f, 3, 5, colors[k % colors.Length]);
            }
        lights.Cone(new Vector3(0, 5.2f, 0), 0.3f, 0.5f, 5, TownColors.Gold);
        Glowing(name + "Lights", tree, lights.Build());
        return tree;
    }

    /// <summary>Strings of coloured lights across a street, between two poles.</summary>
    public static SceneObject LightString(string name, SceneObject parent, Vector3 from, Vector3 to, float height = 6.5f)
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

    /// <summary>A window pane as a quad, with its frame, facing the given yaw.</summary>
    private static void Window(MeshBuilder b, Vector3 center, float width, float height, float facing)
    {
        var rot = Quaternion.CreateFromYawPitchRoll(facing * MathF.PI / 180, 0, 0);
        Vector3 P(float x, float y) => center + Vector3.Transform(new Vector3(x, y, 0), rot);
        float hw = width / 2, hh = height / 2;
        b.Quad(P(-hw, -hh), P(hw, -hh), P(hw, hh), P(-hw, hh), TownColors.Glow);
        Vector3 F(float x, float y) => P(x, y) + Vector3.Transform(new Vector3(0, 0, 0.015f), rot);
        b.Quad(F(-0.05f, -hh), F(0.05f, -hh), F(0.05f, hh), F(-0.05f, hh), TownColors.Wood);
        b.Quad(F(-hw, -0.05f), F(hw, -0.05f), F(hw, 0.05f), F(-hw, 0.05f), TownColors.Wood);
    }
}

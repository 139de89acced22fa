using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Velcast.Utilities;

namespace Sleighbound.Content.Levels;

/// <summary>The objects a level brings along: the goal beacon on the ground, the golden ring in the air, gift piles.</summary>
public static class LevelProps
{
    private static readonly Color[] Wraps = [TownColors.Red, new(0.2f, 0.55f, 0.35f), new(0.25f, 0.45f, 0.85f), TownColors.Gold, new(0.7f, 0.3f, 0.7f)];

    /// <summary>A column of warm light over a glowing ring, with a gift floating in it.</summary>
    public static SceneObject Beacon(string name, SceneObject parent, Vector3 position)
    {
        var beacon = new SceneObject(name, parent);
        beacon.Transform.LocalPosition = position;
        var glow = new MeshBuilder();
        const int posts = 14;
        for (int i = 0; i < posts; i++)
        {
            float a = i * MathF.Tau / posts;
            glow.Box(new Vector3(MathF.Cos(a) * 2.4f, 0.08f, MathF.Sin(a) * 2.4f), new Vector3(0.5f, 0.12f, 0.9f), TownColors.Gold,
                Quaternion.CreateFromYawPitchRoll(-a, 0, 0));
        }
        glow.Cylinder(new Vector3(0, 0, 0), 0.35f, 14f, 8, new Color(1f, 0.88f, 0.55f), caps: false);
        TownPieces.Glowing(name + "Light", beacon, glow.Build());
        var gift = GiftBox(new Vector3(0, 3.2f, 0), 0.9f, 0);
        var floating = new SceneObject(name + "Gift", beacon);
        floating.AddComponent<MeshRenderer>(r => r.Mesh = gift.Build());
        // In real time, so a paused level still looks alive.
        floating.AddComponent<RotationHandler>(r => { r.speed = 45; r.realTime = true; });
        return beacon;
    }

    /// <summary>A large upright ring of golden light to throw a gift through, facing the approach.</summary>
    public static SceneObject Ring(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var ring = new SceneObject(name, parent);
        ring.Transform.LocalPosition = position;
        ring.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        TownPieces.Glowing(name + "Light", ring, RingMesh(TownColors.Gold, new Color(1f, 0.95f, 0.7f)));
        return ring;
    }

    /// <summary>The same ring in red, shown in its place while something shuts it.</summary>
    public static SceneObject ShutRing(SceneObject ring)
    {
        var shut = TownPieces.Glowing(ring.Name + "Shut", ring, RingMesh(new Color(0.95f, 0.12f, 0.1f), new Color(0.55f, 0.05f, 0.05f)));
        shut.SetActive(false);
        return shut;
    }

    private static MeshData RingMesh(Color one, Color other)
    {
        var glow = new MeshBuilder();
        const int segments = 20;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            glow.Box(new Vector3(MathF.Cos(a) * 5f, MathF.Sin(a) * 5f, 0), new Vector3(0.6f, 1.7f, 0.6f), i % 2 == 0 ? one : other,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a));
        }
        return glow.Build();
    }

    /// <summary>A few wrapped gifts stacked on the snow.</summary>
    public static SceneObject GiftPile(string name, SceneObject parent, Vector3 position, int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            float size = 0.5f + (float)rng.NextDouble() * 0.4f;
            var p = new Vector3((float)rng.NextDouble() * 1.6f - 0.8f, i < 3 ? 0 : 0.7f, (float)rng.NextDouble() * 1.4f - 0.7f);
            b.Add(GiftBox(Vector3.Zero, size, i + seed).Build(), Matrix4x4.CreateRotationY((float)rng.NextDouble() * 3) * Matrix4x4.CreateTranslation(p + new Vector3(0, size / 2, 0)));
        }
        var pile = new SceneObject(name, parent);
        pile.Transform.LocalPosition = position;
        pile.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        return pile;
    }

    /// <summary>A wrapped box with a ribbon both ways and a bow, centred on <paramref name="center"/>.</summary>
    public static MeshBuilder GiftBox(Vector3 center, float size, int look)
    {
        var wrap = Wraps[look % Wraps.Length];
        var ribbon = look % Wraps.Length == 3 ? TownColors.Red : TownColors.Gold;
        var b = new MeshBuilder();
        b.Box(center, new Vector3(size), wrap);
        b.Box(center, new Vector3(size * 1.02f, size * 1.02f, size * 0.16f), ribbon);
        b.Box(center, new Vector3(size * 0.16f, size * 1.02f, size * 1.02f), ribbon);
        foreach (float x in new[] { -1f, 1f })
            b.Box(center + new Vector3(x * size * 0.15f, size * 0.56f, 0), new Vector3(size * 0.28f, size * 0.14f, size * 0.14f), ribbon,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, x * 0.5f));
        return b;
    }
}

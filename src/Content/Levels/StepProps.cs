using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>The marks a level's steps put in the town: a parking light at a stop, an arch of light over a checkpoint.</summary>
public static class StepProps
{
    /// <summary>A rectangle of warm light on the road, with four glowing posts, facing along the street.</summary>
    public static SceneObject ParkingLight(string name, SceneObject parent, Vector3 position, float yaw, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var glow = new MeshBuilder();
        float hx = size.X / 2, hz = size.Y / 2;
        var gold = TownColors.Gold;
        glow.Box(new Vector3(0, 0.06f, hz), new Vector3(size.X, 0.08f, 0.3f), gold);
        glow.Box(new Vector3(0, 0.06f, -hz), new Vector3(size.X, 0.08f, 0.3f), gold);
        glow.Box(new Vector3(hx, 0.06f, 0), new Vector3(0.3f, 0.08f, size.Y), gold);
        glow.Box(new Vector3(-hx, 0.06f, 0), new Vector3(0.3f, 0.08f, size.Y), gold);
        foreach (var (x, z) in new[] { (hx, hz), (-hx, hz), (hx, -hz), (-hx, -hz) })
            glow.Cylinder(new Vector3(x, 0, z), 0.12f, 1.6f, 6, new Color(1f, 0.88f, 0.55f));
        TownPieces.Glowing(name + "Light", o, glow.Build());
        return o;
    }

    /// <summary>An arch of light across the street to drive through, with a star on top.</summary>
    public static SceneObject Arch(string name, SceneObject parent, Vector3 position, float yaw, float width = 9)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var glow = new MeshBuilder();
        const int segments = 12;
        float r = width / 2;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.PI * i / segments;
            glow.Box(new Vector3(MathF.Cos(a) * r, 1.5f + MathF.Sin(a) * r * 0.8f, 0), new Vector3(0.45f, 0.45f, 0.45f),
                i % 2 == 0 ? TownColors.Gold : TownColors.Red);
        }
        glow.Cylinder(new Vector3(r, 0, 0), 0.16f, 1.6f, 6, TownColors.Gold);
        glow.Cylinder(new Vector3(-r, 0, 0), 0.16f, 1.6f, 6, TownColors.Gold);
        TownPieces.Glowing(name + "Light", o, glow.Build());
        return o;
    }

    /// <summary>
    /// What makes a hidden gift seen from afar: a thin column of gold light standing over it, a star at its top
    /// that turns with the gift, and sparkles rising round it.
    /// </summary>
    public static SceneObject Glint(string name, SceneObject gift, int seed)
    {
        var o = new SceneObject(name, gift);
        var beam = new MeshBuilder().Cylinder(new Vector3(0, 0.6f, 0), 0.32f, 16f, 6, new Color(1f, 0.86f, 0.45f));
        var column = TownPieces.Glowing(name + "Beam", o, beam.Build());
        // see-through, so it reads as light rather than a pole
        column.GetComponent<MeshRenderer>()!.Tint = new Color(1, 1, 1, 0.6f);
        var star = new MeshBuilder();
        var gold = TownColors.Gold;
        star.Box(new Vector3(0, 3.2f, 0), new Vector3(0.25f, 1.9f, 0.25f), gold, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4));
        star.Box(new Vector3(0, 3.2f, 0), new Vector3(0.25f, 1.9f, 0.25f), gold, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4));
        star.Box(new Vector3(0, 3.2f, 0), new Vector3(0.3f, 2.6f, 0.3f), new Color(1f, 0.97f, 0.85f));
        star.Box(new Vector3(0, 3.2f, 0), new Vector3(2.6f, 0.3f, 0.3f), new Color(1f, 0.97f, 0.85f));
        TownPieces.Glowing(name + "Star", o, star.Build());
        o.AddComponent<ParticleEmitter>(p =>
        {
            p.Decor = true;
            p.Rate = 14 + seed % 3;
            p.Lifetime = 2.2f;
            p.StartSpeed = 1.6f;
            p.Spread = 50;
            p.Size = 0.3f;
            p.Gravity = new Vector3(0, 0.4f, 0);
            p.StartColor = new Color(1f, 0.92f, 0.55f, 1f);
            p.EndColor = new Color(1f, 1f, 1f, 0f);
        });
        return o;
    }

    /// <summary>
    /// A district's count on the map, over its street corner: one box a gift on a white plate, red while the
    /// gift is hidden, gold once it is found. Only the map draws it.
    /// </summary>
    public static void DistrictBadge(string name, SceneObject parent, Vector3 at, int gifts, List<SceneObject> hidden, List<SceneObject> found)
    {
        const float slot = 6.2f, height = Scenes.GamePlayObjects.MarkerHeight - 1;
        var o = new SceneObject(name, parent) { Layer = Scenes.GamePlayObjects.MapLayer };
        o.Transform.LocalPosition = at;
        float width = slot * gifts + 1.2f;
        TownPieces.Glowing(name + "Plate", o, new MeshBuilder()
            .Box(new Vector3(0, height, 0), new Vector3(width + 0.8f, 0.3f, slot + 0.8f), Scenes.GamePlayObjects.MarkerOutline)
            .Box(new Vector3(0, height + 0.2f, 0), new Vector3(width, 0.3f, slot), Color.White).Build());
        for (int k = 0; k < gifts; k++)
        {
            var centre = new Vector3((k - (gifts - 1) / 2f) * slot, height + 0.6f, 0);
            hidden.Add(TownPieces.Glowing($"{name}Hidden{k}", o, Box(centre, new Color(0.84f, 0.18f, 0.23f))));
            found.Add(TownPieces.Glowing($"{name}Found{k}", o, Box(centre, TownColors.Gold)));
        }

        // a gift seen from above: the box with its ribbon crossing
        static MeshData Box(Vector3 c, Color color) => new MeshBuilder()
            .Box(c, new Vector3(4.8f, 0.4f, 4.8f), color)
            .Box(c + new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.2f, 4.8f), Color.White)
            .Box(c + new Vector3(0, 0.25f, 0), new Vector3(4.8f, 0.2f, 0.9f), Color.White).Build();
    }

    /// <summary>Warm sparks and a faint glow rising from a chimney to the height of the draught.</summary>
    public static SceneObject RisingAir(string name, SceneObject parent, float height)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<ParticleEmitter>(p =>
        {
            p.Rate = 40;
            p.Lifetime = 2.4f;
            p.StartSpeed = height / 2.4f;
            p.Spread = 9;
            p.Size = 0.28f;
            p.Gravity = Vector3.Zero;
            p.StartColor = new Color(1f, 0.78f, 0.4f, 0.9f);
            p.EndColor = new Color(1f, 0.95f, 0.8f, 0f);
        });
        var glow = new MeshBuilder();
        glow.Cylinder(new Vector3(0, 0.5f, 0), 0.9f, 0.5f, 8, new Color(1f, 0.8f, 0.45f));
        TownPieces.Glowing(name + "Glow", o, glow.Build());
        return o;
    }

    /// <summary>A striped post beside a crossing with a red lamp over a green one, each off until the crossing lights it.</summary>
    public static (SceneObject Red, SceneObject Green) CrossingLamps(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var post = new MeshBuilder();
        for (int k = 0; k < 6; k++)
            post.Cylinder(new Vector3(0, k * 0.5f, 0), 0.12f, 0.5f, 8, k % 2 == 0 ? new Color(0.92f, 0.92f, 0.92f) : new Color(0.8f, 0.12f, 0.12f));
        post.Box(new Vector3(0, 3.35f, 0), new Vector3(0.7f, 1.5f, 0.35f), new Color(0.12f, 0.12f, 0.16f));
        var postObject = new SceneObject(name + "Post", o);
        postObject.AddComponent<MeshRenderer>(r => r.Mesh = post.Build());
        SceneObject Lamp(string lamp, float y, Color colour)
        {
            var glow = new MeshBuilder();
            glow.Box(new Vector3(0, y, 0.2f), new Vector3(0.42f, 0.42f, 0.1f), colour);
            var l = TownPieces.Glowing(name + lamp, o, glow.Build());
            l.SetActive(false);
            return l;
        }
        return (Lamp("Red", 3.7f, new Color(1f, 0.15f, 0.1f)), Lamp("Green", 3.0f, new Color(0.2f, 1f, 0.35f)));
    }
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// The three sleighs: 0 the classic red one with gold trim, 1 the wooden farm sleigh, 2 the blue-and-white
/// royal one. Runners on y = 0, the front towards +Z. Each has a "DriverSeat" and a "BackSeat" child where
/// riders sit, and a "Hitch" at the front where the team's poles meet.
/// </summary>
public static class FiguresSleighs
{
    /// <summary>
    /// Bounds the clamp in Sleigh, so it must equal the number of rows in Looks: too low hides a
    /// row, too high reads past the end.
    /// </summary>
    public const int Count = 3;

    private static readonly (Color Body, Color Trim, Color Seat, Color Runner)[] Looks =
    [
        (new(0.78f, 0.10f, 0.12f), new(0.95f, 0.78f, 0.30f), new(0.30f, 0.12f, 0.10f), new(0.85f, 0.70f, 0.30f)),
        (new(0.55f, 0.36f, 0.20f), new(0.35f, 0.22f, 0.12f), new(0.80f, 0.25f, 0.20f), new(0.25f, 0.25f, 0.28f)),
        (new(0.20f, 0.40f, 0.80f), new(0.97f, 0.97f, 1.00f), new(0.92f, 0.92f, 0.98f), new(0.80f, 0.82f, 0.90f)),
    ];

    public static SceneObject Sleigh(Runtime rt, int index, string? name = null, SceneObject? parent = null)
    {
        var (own, trim, seat, runner) = Looks[Math.Clamp(index, 0, Count - 1)];
        var root = new SceneObject(name ?? "Sleigh" + index, parent, rt);
        root.AddComponent<ContactShadow>(c => { c.Radius = 1.35f; c.Length = 1.6f; c.Opacity = 0.6f; c.Essential = true; });
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            b.Box(new Vector3(x, 0.05f, -0.1f), new Vector3(0.08f, 0.08f, 2.9f), runner);
            b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x + 0.04f, 0.28f, 1.35f);
            b.Cylinder(Vector3.Zero, 0.26f, 0.08f, 10, runner, smooth: true);
            b.Transform = Matrix4x4.Identity;
            foreach (float z in new[] { -0.9f, 0.6f }) b.Box(new Vector3(x, 0.28f, z), new Vector3(0.07f, 0.42f, 0.07f), runner);
        }
        float tall = index == 2 ? 1.15f : 0.95f;
        // The body is white under its own tint, so the workshop's paints recolour it without a new mesh.
        var paint = new MeshBuilder();
        paint.RoundedBox(new Vector3(0, 0.75f, -0.15f), new Vector3(1.45f, 0.6f, 2.3f), 0.18f, Color.White);
        paint.RoundedBox(new Vector3(0, 0.75f + tall * 0.45f, -1.15f), new Vector3(1.45f, tall * 0.9f, 0.3f), 0.14f, Color.White);
        paint.RoundedBox(new Vector3(0, 0.92f, 0.95f), new Vector3(1.35f, 0.5f, 0.35f), 0.15f, Color.White);
        b.Box(new Vector3(0, 1.07f, -0.15f), new Vector3(1.5f, 0.06f, 2.35f), trim);
        b.Box(new Vector3(0, 0.6f, -0.15f), new Vector3(1.5f, 0.06f, 2.35f), trim);
        b.RoundedBox(new Vector3(0, 1.1f, -0.55f), new Vector3(1.25f, 0.16f, 0.6f), 0.06f, seat);
        b.RoundedBox(new Vector3(0, 1.1f, 0.35f), new Vector3(1.25f, 0.16f, 0.5f), 0.06f, seat);
        if (index == 2)
            foreach (float x in new[] { -0.7f, 0.7f }) b.Sphere(new Vector3(x, 1.75f, -1.15f), 0.1f, 4, 6, trim);
        if (index == 1) b.Box(new Vector3(0, 1.2f, -1.0f), new Vector3(0.9f, 0.3f, 0.25f), new Color(0.85f, 0.75f, 0.45f));
        foreach (float x in new[] { -0.45f, 0.45f })
            b.Box(new Vector3(x, 0.75f, 1.9f), new Vector3(0.06f, 0.06f, 1.8f), trim);
        root.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        var body = new SceneObject("SleighPaint", root).AddComponent<MeshRenderer>(r => { r.Mesh = paint.Build(); r.Tint = own; });
        var lights = TownPieces.Glowing("SleighLights", root, FairyLights(tall));
        lights.SetActive(false);
        root.AddComponent<SleighLooks>(l => { l.paintRenderer = body; l.ownPaint = own; l.lights = lights; });
        new SceneObject("DriverSeat", root).At(new Vector3(0, 1.18f, 0.35f));
        new SceneObject("BackSeat", root).At(new Vector3(0, 1.18f, -0.55f));
        new SceneObject("Hitch", root).At(new Vector3(0, 0.75f, 2.8f));
        return root;
    }

    /// <summary>
    /// The worn trail's emitter behind the sleigh's back, off until a trail is worn. Where it streams only in
    /// flight, <paramref name="inFlightOnly"/> gives it a <see cref="FlightTrail"/>; elsewhere (the garage) it streams at once.
    /// </summary>
    public static ParticleEmitter Trail(SceneObject sleigh, bool inFlightOnly)
    {
        var o = new SceneObject("SleighTrail", sleigh).At(new Vector3(0, 0.9f, -1.45f));
        var emitter = o.AddComponent<ParticleEmitter>(p => p.PlayOnAwake = !inFlightOnly);
        if (inFlightOnly) o.AddComponent<FlightTrail>(f => f.emitter = emitter);
        o.SetActive(false);
        if (sleigh.GetComponent<SleighLooks>() is { } looks) looks.trail = emitter;
        return emitter;
    }

    /// <summary>Bulbs along the rims of the body and the back, warm and cold in turn; they glow as the town's windows do.</summary>
    private static MeshData FairyLights(float tall)
    {
        var b = new MeshBuilder();
        var warm = new Color(1f, 0.8f, 0.35f);
        var cold = new Color(0.55f, 0.8f, 1f);
        int n = 0;
        foreach (float x in new[] { -0.77f, 0.77f })
            for (float z = -1.2f; z <= 0.95f; z += 0.27f)
                b.Sphere(new Vector3(x, 1.1f, z), 0.05f, 3, 6, n++ % 2 == 0 ? warm : cold);
        for (float x = -0.65f; x <= 0.66f; x += 0.26f)
            b.Sphere(new Vector3(x, 0.75f + tall * 0.9f + 0.05f, -1.15f), 0.05f, 3, 6, n++ % 2 == 0 ? warm : cold);
        return b.Build();
    }
}

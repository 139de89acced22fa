using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The town as the map corner shows it: one flat mesh of the ground, roads, water, fields, parks and the
/// footprints of houses and landmarks, on its own layer, so the map never draws the town's solid models.
/// </summary>
public sealed class TownMap
{
    public static readonly Color Land = new(0.87f, 0.90f, 0.96f);
    public static readonly Color RoadColor = new(0.58f, 0.63f, 0.74f);
    public static readonly Color WaterColor = new(0.45f, 0.64f, 0.84f);
    public static readonly Color FieldColor = new(0.93f, 0.94f, 0.97f);
    public static readonly Color ParkColor = new(0.72f, 0.85f, 0.74f);
    public static readonly Color Roof = new(0.62f, 0.32f, 0.27f);
    public static readonly Color Landmark = new(0.33f, 0.38f, 0.56f);

    private readonly MeshBuilder b = new();

    public TownMap() => Rect(new Vector2(0, 0), new Vector2(400, 400), 0, Land, 0);

    public void Road(TownPlan.Street s) => TownBuilder.Flat(b, s.A, s.B, s.Width / 2 + 0.5f, 0.02f, RoadColor);

    public void Water(Vector2 from, Vector2 to, float half) => TownBuilder.Flat(b, from, to, half, 0.03f, WaterColor);

    public void Field(Vector2 min, Vector2 max) => Rect((min + max) / 2, max - min, 0, FieldColor, 0.01f);

    public void Park(Vector2 centre, float half) => Rect(centre, new Vector2(2 * half), 0, ParkColor, 0.015f);

    /// <summary>A footprint, <paramref name="size"/> across x and z before its yaw.</summary>
    public void Footprint(Vector3 at, Vector2 size, float yaw, Color? color = null) => Rect(new Vector2(at.X, at.Z), size, yaw, color ?? Roof, 0.05f);

    private void Rect(Vector2 c, Vector2 size, float yaw, Color color, float y)
    {
        var rot = Matrix3x2.CreateRotation(-yaw * MathF.PI / 180);
        Vector3 P(float x, float z)
        {
            var v = Vector2.Transform(new Vector2(x, z), rot) + c;
            return new Vector3(v.X, y, v.Y);
        }
        float hx = size.X / 2, hz = size.Y / 2;
        // Both faces: the map looks down, whichever way round the corners came out.
        b.Quad(P(-hx, -hz), P(-hx, hz), P(hx, hz), P(hx, -hz), color);
        b.Quad(P(hx, -hz), P(hx, hz), P(-hx, hz), P(-hx, -hz), color);
    }

    public SceneObject Build(SceneObject town)
    {
        var o = new SceneObject("TownMap", town) { IsStatic = true, Layer = TownBuilder.MapTownLayer };
        o.AddComponent<MeshRenderer>(r => { r.Mesh = b.Build(); r.Emissive = true; });
        return o;
    }
}

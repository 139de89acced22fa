using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// A marker <see cref="Distance"/> units from the player that leads towards a target: on the straight line to it,
/// or, while a <see cref="Way"/> is set (the streets round a shut gate), where that way crosses the marker's circle
/// ahead of the player. Far from the target it shows and the target's own marker hides; nearer, the other way round.
/// </summary>
public sealed class MidPoint : Component
{
    public SceneObject? Player;
    public SceneObject? MapPoint;
    public float Distance = 250f;
    public MeshRenderer? Image;
    public MeshRenderer? MapPointImage;
    /// <summary>The way to the target along the ground (x, z), from where it was planned to the target; null: straight there.</summary>
    public IReadOnlyList<Vector2>? Way;

    protected override void OnSceneStart()
    {
        Image = GetComponent<MeshRenderer>();
        MapPointImage = MapPoint?.GetComponent<MeshRenderer>();
    }

    protected override void OnFrameTick()
    {
        if (MapPoint is not { IsDestroyed: false } || Player is not { IsDestroyed: false }) return;
        var player = Player.Transform.Position;
        var target = MapPoint.Transform.Position;
        var straight = LerpByDistance(player, target, Distance);
        Transform.Position = Way is { Count: > 1 } way && AlongWay(way, new Vector2(player.X, player.Z), Distance) is { } p
            ? new Vector3(p.X, straight.Y, p.Y)
            : straight;
        bool near = Vector3.Distance(player, target) < Distance;
        if (Image != null) Image.Enabled = !near;
        if (MapPointImage != null) MapPointImage.Enabled = near;
    }

    public Vector3 LerpByDistance(Vector3 A, Vector3 B, float x)
    {
        var d = B - A;
        float length = d.Length();
        return length > 0 ? A + x * (d / length) : A;
    }

    /// <summary>
    /// The first point of the way, on from the stretch nearest the player, that lies <paramref name="radius"/> from it,
    /// or towards the way when the player is further off it than that; null when the rest of the way stays inside the
    /// circle (the target is near by the streets as well).
    /// </summary>
    public static Vector2? AlongWay(IReadOnlyList<Vector2> way, Vector2 player, float radius)
    {
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 1; i < way.Count; i++)
        {
            float d = Vector2.DistanceSquared(player, Closest(way[i - 1], way[i], player));
            if (d < best) { best = d; nearest = i; }
        }
        var from = Closest(way[nearest - 1], way[nearest], player);
        // off the way by more than the circle: towards the way
        if (Vector2.Distance(player, from) >= radius) return player + radius * Vector2.Normalize(from - player);
        for (int i = nearest; i < way.Count; i++)
        {
            if (Vector2.Distance(player, way[i]) < radius) { from = way[i]; continue; }
            // from is inside the circle and way[i] outside: where the stretch between them crosses it
            var d = way[i] - from;
            var f = from - player;
            float a = d.LengthSquared(), b = 2 * Vector2.Dot(f, d), c = f.LengthSquared() - radius * radius;
            float t = (-b + MathF.Sqrt(MathF.Max(0, b * b - 4 * a * c))) / (2 * a);
            return from + Math.Clamp(t, 0, 1) * d;
        }
        return null;
    }

    private static Vector2 Closest(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float l = ab.LengthSquared();
        return l > 0 ? a + Math.Clamp(Vector2.Dot(p - a, ab) / l, 0, 1) * ab : a;
    }
}

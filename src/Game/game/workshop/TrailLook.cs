using System.Numerics;

/// <summary>
/// How a trail streams behind the flying sleigh: sparks a second, how long each lasts, how fast and how
/// widely it leaves, its size and the pull on it. <see cref="lowShare"/> of the sparks are kept at "Effects: low".
/// </summary>
public sealed record TrailLook(float rate, float lifetime, float speed, float spread, float size, Vector3 gravity)
{
    public float lowShare { get; init; } = 0.35f;
}

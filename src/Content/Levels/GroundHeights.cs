namespace Sleighbound.Content.Levels;

/// <summary>
/// The flat layers of the town's ground, lowest first. No two layers that overlap share a height: each lies
/// a step above the one below it, and the step is wider than the depth buffer's grain at the far end of
/// the fog (about 2.5 cm at 200 m for a near plane of 0.3), so the nearer layer always wins and the snow
/// shows no stripes.
/// </summary>
public static class GroundHeights
{
    public const float Step = 0.03f;
    /// <summary>The snow the town stands on.</summary>
    public const float Snow = 0f;
    /// <summary>Furrows in the fields and the river's ice: they lie on the snow and never on each other.</summary>
    public const float Furrow = Snow + Step;
    public const float Ice = Snow + Step;
    /// <summary>Streets and lanes; where two cross they are one colour at one height, so nothing can show.</summary>
    public const float Road = Snow + 2 * Step;
    /// <summary>The dashes down a street's middle.</summary>
    public const float Mark = Road + Step;
}

using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// Soft light in the air round lit things at dusk and night, as strong as the scene's
/// <see cref="Scenes.SceneEnvironment.Glow"/>: a halo at each of its points (its object's own frame).
/// </summary>
public sealed class Glow : Component
{
    public List<Vector3> Points { get; set; } = [Vector3.Zero];
    public float Radius { get; set; } = 1.2f;
    public Color Color { get; set; } = new(1f, 0.82f, 0.45f, 0.55f);
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Locomotion;

/// <summary>Finds the ground under a walker: a ray down that ignores the walker's own hierarchy.</summary>
internal static class Ground
{
    /// <summary>How far above the feet the ray starts, so a step up is still found.</summary>
    public const float Lift = 1f;

    public static bool Probe(SceneObject walker, LayerMask layers, float depth, out RaycastHit hit)
    {
        var origin = walker.Transform.Position + Axes.Up * Lift;
        return PhysicsWorld.Of(walker.Runtime).Raycast(origin, -Axes.Up, Lift + depth, layers, walker.Root, out hit);
    }
}

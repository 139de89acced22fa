using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Traffic;

/// <summary>A route through the town: its waypoints are the child objects in order (or an explicit list).</summary>
public sealed class TrafficPath : Component
{
    /// <summary>Waypoints in world space; when empty, the children's positions are used.</summary>
    public List<Vector3> Points { get; } = new();
    /// <summary>From the last waypoint back to the first; otherwise the agents turn round at the ends.</summary>
    public bool Loop { get; set; } = true;

    public IReadOnlyList<Vector3> Waypoints() =>
        Points.Count > 0 ? Points : Owner.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.Position).ToList();
}

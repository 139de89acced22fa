using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// Levels of detail of one figure: the renderers of its full model, of a middle model and of a cheap
/// far one. The window draws, for each view, the level its eye's distance to this object chooses, and
/// leaves the others undrawn; nothing is switched on or off, so play and physics never see the choice,
/// and the same camera always chooses the same level. A level with no renderers draws nothing.
/// </summary>
public sealed class DetailLevels : Component
{
    public const int Near = 0, Middle = 1, Far = 2;

    /// <summary>From this distance on the middle model is drawn.</summary>
    public float MiddleFrom { get; set; } = 10;
    /// <summary>From this distance on the far model is drawn.</summary>
    public float FarFrom { get; set; } = 25;

    /// <summary>Makes the renderer one of the level's; it is drawn only while the level is chosen.</summary>
    public DetailLevels Add(int level, MeshRenderer renderer)
    {
        if (level is < Near or > Far) throw new ArgumentOutOfRangeException(nameof(level), level, "a level of detail is Near, Middle or Far");
        renderer.Detail = this;
        renderer.DetailLevel = level;
        return this;
    }

    public DetailLevels Add(int level, IEnumerable<MeshRenderer> renderers)
    {
        foreach (var r in renderers) Add(level, r);
        return this;
    }

    /// <summary>The level drawn at that distance from the eye.</summary>
    public int LevelAt(float distance) => distance < MiddleFrom ? Near : distance < FarFrom ? Middle : Far;

    /// <summary>The level drawn for an eye at that point of the world.</summary>
    public int LevelSeenFrom(Vector3 eye) => LevelAt(Vector3.Distance(eye, Transform.Position));

    /// <summary>The level the window chose for the view it is drawing: once a figure a view, not once a renderer.</summary>
    public int Shown { get; private set; }

    public void ShowFor(Vector3 eye) => Shown = LevelSeenFrom(eye);

    public void ShowLevel(int level) => Shown = level;

    /// <summary>
    /// Whether the renderer is drawn in the view the window chose the levels for: always when it is no level
    /// of detail; the full model alone while its figure's levels are switched off.
    /// </summary>
    public static bool Drawn(MeshRenderer r) => r.Detail is not { } d || r.DetailLevel == (d.Enabled ? d.Shown : Near);
}

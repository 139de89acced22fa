using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }
    /// <summary>Multiplies every vertex colour.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Lit by nothing, full brightness: glowing windows, lamps, markers.</summary>
    public bool Emissive { get; set; }
    /// <summary>The figure this renderer is one level of detail of, if any; it is drawn only at <see cref="DetailLevel"/>.</summary>
    public DetailLevels? Detail { get; internal set; }
    public int DetailLevel { get; internal set; }
}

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
}

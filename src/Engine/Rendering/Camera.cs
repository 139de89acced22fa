using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// A view into the scene. The enabled camera on an object tagged "MainCamera" draws the full screen;
/// when it is off, the enabled full-screen camera with the highest depth draws instead. A camera with a
/// smaller viewport (a map corner) draws on top of the main view.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 600f;
    public bool Orthographic { get; set; }
    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 40f;
    /// <summary>Drawing order among cameras; higher draws later.</summary>
    public int Depth { get; set; }
    /// <summary>Normalized viewport: x, y from the bottom-left, width, height.</summary>
    public System.Numerics.Vector4 Viewport { get; set; } = new(0, 0, 1, 1);
    /// <summary>Layers this camera draws; null for all.</summary>
    public HashSet<string>? Layers { get; set; }
    /// <summary>Whether the camera draws the sky (a map camera fills with a flat colour instead).</summary>
    public bool DrawSky { get; set; } = true;
    public Color Background { get; set; } = new(0.2f, 0.3f, 0.45f);
    /// <summary>A frame drawn around a corner view, in screen pixels.</summary>
    public float Border { get; set; }

    public bool IsFullScreen => Viewport.Z >= 0.999f && Viewport.W >= 0.999f;
    public bool Draws(string layer) => Layers == null || Layers.Contains(layer);
}

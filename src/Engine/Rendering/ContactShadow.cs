using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// A soft dark patch on the ground under its object, which seats a figure, a car or a tree on the snow.
/// It pales and widens as the object rises, and is gone high in the air.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Half the patch's width, in units, for an object standing on the ground.</summary>
    public float Radius { get; set; } = 0.6f;
    /// <summary>How dark the middle of the patch is, 0..1.</summary>
    public float Opacity { get; set; } = 0.4f;
    /// <summary>Stretch along the object's forward axis, for long things (a team, a car).</summary>
    public float Length { get; set; } = 1f;
    /// <summary>Kept at "Effects: low" too: the shadows of things that move, which the eye follows.</summary>
    public bool Essential { get; set; }
}

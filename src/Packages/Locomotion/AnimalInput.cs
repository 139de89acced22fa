using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.TouchInput;

namespace Sleighbound.Packages.Locomotion;

/// <summary>
/// Feeds the animal controller on its object from the virtual axes: "Horizontal" turns, "Vertical" goes.
/// Disabled, it stops reading and leaves the controller's axis at rest.
/// </summary>
[Requires(typeof(AnimalController))]
public sealed class AnimalInput : Component
{
    private AnimalController? controller;

    public string HorizontalAxis { get; set; } = VirtualAxes.Horizontal;
    public string VerticalAxis { get; set; } = VirtualAxes.Vertical;

    protected override void OnSceneStart() => controller = GetComponent<AnimalController>();

    protected override void OnDisabled()
    {
        if (controller != null) controller.MovementAxis = Vector3.Zero;
    }

    protected override void OnFrameTick()
    {
        if (controller == null) return;
        var axes = VirtualAxes.Of(Runtime);
        controller.MovementAxis = new Vector3(axes.Value(HorizontalAxis), 0, axes.Value(VerticalAxis));
    }
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.TouchInput;

namespace Sleighbound.Packages.Locomotion;

/// <summary>
/// Walks the character on its object by the virtual axes: "Vertical" away from the camera, "Horizontal"
/// to its right. With no main camera (or with <see cref="CameraRelative"/> off) the axes are the world's
/// forward and right. Disabled, the character stops.
/// </summary>
public sealed class ThirdPersonInput : Component
{
    private ThirdPersonCharacter? character;
    private SceneObject? cameraObject;

    public bool CameraRelative { get; set; } = true;
    public string HorizontalAxis { get; set; } = VirtualAxes.Horizontal;
    public string VerticalAxis { get; set; } = VirtualAxes.Vertical;

    protected override void OnSceneStart() => character = GetComponent<ThirdPersonCharacter>();

    protected override void OnDisabled() => character?.Move(Vector3.Zero);

    protected override void OnFrameTick()
    {
        if (character == null) return;
        var axes = VirtualAxes.Of(Runtime);
        float v = axes.Value(VerticalAxis);
        float h = axes.Value(HorizontalAxis);
        var (forward, right) = Frame();
        character.Move(forward * v + right * h);
    }

    private (Vector3 Forward, Vector3 Right) Frame()
    {
        if (!CameraRelative) return (Vector3.UnitZ, Vector3.UnitX);
        if (cameraObject is not { ActiveInHierarchy: true }) cameraObject = Runtime.FindWithTag(Camera.MainCameraTag);
        if (cameraObject == null) return (Vector3.UnitZ, Vector3.UnitX);
        var f = cameraObject.Transform.Forward;
        f.Y = 0;
        if (f.LengthSquared() < 1e-6f) return (Vector3.UnitZ, Vector3.UnitX);
        f = Vector3.Normalize(f);
        return (f, Vector3.Cross(Axes.Up, f));
    }
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Velcast.Utilities;

/// <summary>
/// The place Santa steps down to for a throw: on the ground beside the sleigh, on the side of what he
/// throws at, facing it. Wherever the team has come to a halt, the pose follows.
/// </summary>
public sealed class ThrowSpot : Component
{
    [TagSelector] public string sleighTag = "RidingParent";
    /// <summary>What Santa faces and throws at (a chimney).</summary>
    public Transform? target;
    public float sideDistance = 1.4f;

    public void placeBesideSleigh()
    {
        var sleigh = Runtime.FindWithTag(sleighTag);
        if (sleigh == null || target == null) return;
        var s = sleigh.Transform;
        var toTarget = target.Position - s.Position;
        float side = Vector3.Dot(toTarget, s.Right) >= 0 ? 1 : -1;
        var at = s.Position + s.Right * (side * sideDistance);
        Transform.Position = new Vector3(at.X, 0, at.Z);
        var look = target.Position - Transform.Position;
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(look.X, look.Z), 0, 0);
    }
}

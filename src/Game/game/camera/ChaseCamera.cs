using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>
/// The flight's camera: it trails behind and above the flying team, turning with its heading but not
/// with its pitch, so a climb does not tip the town on its side.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform? target;
    /// <summary>Where the camera sits, in the target's heading frame.</summary>
    public Vector3 offset = new(0, 4.8f, -14f);
    /// <summary>The point looked at, in the target's heading frame.</summary>
    public Vector3 lookAhead = new(0, 1.5f, 6f);
    public float followSpeed = 5f;
    /// <summary>Walls and roofs the camera keeps in front of, so they never come between it and the team.</summary>
    public string obstacleLayer = "City";
    public float wallMargin = 0.8f;
    /// <summary>How far a wall beside or above the camera must stay.</summary>
    public float sideMargin = 1.6f;

    /// <summary>Stops following and keeps the view where it is (the gift throw's viewpoint takes over).</summary>
    public void holdView() => Enabled = false;

    protected override void OnEnabled()
    {
        if (target != null) Transform.Position = Desired(target);
    }

    protected override void OnFrameTick()
    {
        if (target == null) return;
        float k = 1 - MathF.Exp(-followSpeed * Time.UnscaledDeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, Desired(target), k);
        Transform.LookAt(target.Position + Vector3.Transform(lookAhead, Heading(target)));
    }

    private Vector3 Desired(Transform t)
    {
        var wanted = t.Position + Vector3.Transform(offset, Heading(t));
        var dir = wanted - t.Position;
        float length = dir.Length();
        if (length < 1e-4f) return wanted;
        return t.Position + dir / length * CameraClearance.Reach(Runtime, t.Position, dir / length, length, 1.5f, wallMargin, sideMargin, LayerMask.Of(obstacleLayer));
    }

    private static Quaternion Heading(Transform t) => Transform.FromEuler(0, t.EulerAngles.Y, 0);
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

/// <summary>
/// The camera rig that follows the player: it glides to the first switched-on target (Santa on foot,
/// then the team once Santa is aboard), swings round behind it, and can be turned with the right mouse
/// button. It moves in real time, so a paused level still settles its view.
/// </summary>
public sealed class FreeLookCamera : Component
{
    public List<SceneObject> targets = new();
    /// <summary>The child that tilts; the camera sits behind it.</summary>
    public SceneObject? pivot;
    public float followSpeed = 4f;
    public float turnSpeed = 2.5f;
    public float lookSensitivity = 4f;
    public float tilt = 16f;
    public float minTilt = -10f;
    public float maxTilt = 60f;
    /// <summary>Seconds after the player last turned the view before the rig swings behind the target again.</summary>
    public float lookHold = 2f;

    private float yaw;
    private double lookedAt = double.NegativeInfinity;

    protected override void OnSceneStart() => yaw = Transform.EulerAngles.Y;

    protected override void OnFrameTick()
    {
        float dt = Time.UnscaledDeltaTime;
        var target = targets.FirstOrDefault(t => t.ActiveInHierarchy);
        if (Input.GetPointer(PointerButton.Right))
        {
            yaw += Input.GetAxis("Mouse X") * lookSensitivity;
            tilt = Math.Clamp(tilt - Input.GetAxis("Mouse Y") * lookSensitivity, minTilt, maxTilt);
            lookedAt = Time.RealTime;
        }
        else if (target != null && Time.RealTime - lookedAt > lookHold)
        {
            float wanted = target.Transform.EulerAngles.Y;
            float delta = ((wanted - yaw) % 360 + 540) % 360 - 180;
            yaw += delta * Math.Min(1, turnSpeed * dt);
        }
        if (target != null)
            Transform.Position = Vector3.Lerp(Transform.Position, target.Transform.Position, Math.Min(1, followSpeed * dt));
        Transform.EulerAngles = new Vector3(0, yaw, 0);
        if (pivot != null) pivot.Transform.LocalEulerAngles = new Vector3(tilt, 0, 0);
    }
}

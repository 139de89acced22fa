using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;

/// <summary>
/// The camera rig that follows the player: it glides to the first switched-on target (Santa on foot,
/// then the team once Santa is aboard), swings round behind it, and can be turned with the right mouse
/// button. It moves in real time, so a paused level still settles its view; a rig placed from outside
/// (at a level's start) settles behind its target at once.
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
    /// <summary>The camera behind the pivot; it is pulled in before a wall or roof comes between it and the target.</summary>
    public Transform? view;
    public string obstacleLayer = "City";
    /// <summary>How far in front of a wall the pulled-in camera stays, and how near the pivot it may come.</summary>
    public float wallMargin = 0.7f;
    /// <summary>How far a wall beside or above the camera must stay, so it never fills half the picture.</summary>
    public float sideMargin = 1.6f;
    public float nearest = 2.5f;
    /// <summary>How fast the camera goes back out once the way is clear; pulling in is immediate.</summary>
    public float easeOut = 3f;

    private float yaw;
    private double lookedAt = double.NegativeInfinity;
    private Vector3 viewPlace;
    private float viewDistance;
    /// <summary>Where this rig left itself last frame; a rig found elsewhere was placed by the level.</summary>
    private Vector3? leftAt;

    protected override void OnSceneStart()
    {
        yaw = Transform.EulerAngles.Y;
        if (view == null) return;
        viewPlace = view.LocalPosition;
        viewDistance = viewPlace.Length();
    }

    protected override void OnFrameTick()
    {
        float dt = Time.UnscaledDeltaTime;
        var target = targets.FirstOrDefault(t => t.ActiveInHierarchy);
        // Placed at a level's start: settle behind the target at once, so the objective card shows the
        // view of play and not a swing past the houses on the way there.
        if (target != null && leftAt != Transform.Position)
        {
            Transform.Position = target.Transform.Position;
            yaw = target.Transform.EulerAngles.Y;
        }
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
        KeepOutside(dt);
        leftAt = Transform.Position;
    }

    /// <summary>Casts from the pivot to where the camera wants to be and stops short of the first wall or roof.</summary>
    private void KeepOutside(float dt)
    {
        if (view == null || pivot == null || viewDistance <= 0) return;
        var from = pivot.Transform.Position;
        var wanted = pivot.Transform.TransformPoint(viewPlace);
        var dir = wanted - from;
        float allowed = CameraClearance.Reach(Runtime, from, Vector3.Normalize(dir), viewDistance, nearest, wallMargin, sideMargin, LayerMask.Of(obstacleLayer));
        float current = view.LocalPosition.Length();
        float next = allowed < current ? allowed : current + (allowed - current) * Math.Min(1, easeOut * dt);
        view.LocalPosition = viewPlace * (next / viewDistance);
    }
}

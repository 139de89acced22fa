using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Locomotion;
using Velcast;
using Velcast.Utilities;

/// <summary>
/// The flying sleigh: once Santa has mounted in a flying level the team leaves the simulation and this
/// component moves it every frame tick — a steady glide, pitch and turn from the held buttons or keys,
/// and a dash while racing. The sleigh hangs on the team by its joint.
/// </summary>
public sealed class SleighAirController : Component
{
    public static readonly Published<SleighAirController> Instance = new();
    public float rotationChangingFactor = 0.015f;
    public float positionChangingFactor = 1f;
    public SceneObject? horsesParent;
    public SceneObject? wagonParent;
    public SceneObject? bodyOfWagon;
    public UiSlider? slider;
    [TagSelector] public string animalTag = "";
    public SceneEvent FlyMountEvent = new();
    public List<SceneObject> animalsArray = new();
    public bool isStartedFlying;
    public bool Up, Down, Right, Left, Race;
    public bool isCollidedWithWall;

    /// <summary>Seconds after the conversion before the glide begins.</summary>
    public float glideDelay = 1.2f;
    /// <summary>Distance of the glide per frame tick.</summary>
    public float glideStep = 0.1f;
    public float turnSpeed = 20f;
    public float correctionTurnSpeed = 50f;
    public float raceGaugeStep = 10f;
    public float takeOffTilt = 10f;
    public float wagonMassScale = 1_000_000_000f;
    /// <summary>How fast a team that has ended up inside a roof or tower climbs out of it, per frame tick.</summary>
    public float escapeStep = 0.15f;
    public string obstacleLayer = "City";
    /// <summary>How far under the top of what stands over it the team must be to count as inside it.</summary>
    public float buriedDepth = 1.5f;

    // The flight steers by whole buttons: a stick counts once pushed past half way.
    private const float StickPush = 0.5f;

    private readonly List<AnimatorController> animators = new();

    protected override void OnCreated() => Instance[Runtime] = this;

    public void onMountFly()
    {
        if (!PlayMode.IsFlying(Prefs)) return;
        FlyMountEvent.Invoke(Log);
        Owner.SetActive(true);
        UIToggleHandler.Instance[Runtime]?.disableJoystick();
        foreach (var animal in AnimalsHandler.Instance[Runtime]?.currentAnimals ?? [])
            if (animal.GetComponent<AnimatorController>() is { } animator) animator.ApplyRootMotion = false;
    }

    protected override void OnSceneStart()
    {
        animalsArray = Runtime.FindAllWithTag(animalTag).ToList();
        setFlyWagon();
        Schedule(startFlying, glideDelay);
    }

    public void setFlyWagon()
    {
        GameController.Instance[Runtime]?.manageMainCamera(false);
        foreach (var animal in animalsArray)
        {
            if (animal.GetComponent<RigidBody>() is { } body) body.UseGravity = false;
            if (animal.GetComponent<AnimalController>() is { } controller) controller.Enabled = false;
            if (animal.GetComponent<AnimalInput>() is { } input) input.Enabled = false;
        }
        if (horsesParent == null) return;
        foreach (var wheel in horsesParent.GetComponentsInChildren<WheelCollider>(includeInactive: true)) wheel.Owner.SetActive(false);
        if (horsesParent.GetComponent<PullingHorses>() is { } pulling) pulling.Enabled = false;
        if (wagonParent != null)
        {
            // The runners hang below the sleigh here, not below the team: on the ground they would hold the sleigh down.
            foreach (var wheel in wagonParent.GetComponentsInChildren<WheelCollider>(includeInactive: true)) wheel.Owner.SetActive(false);
            if (wagonParent.GetComponentInChildren<WagonController>(includeInactive: true) is { } wagon) wagon.Enabled = false;
            foreach (var body in wagonParent.GetComponentsInChildren<RigidBody>(includeInactive: true)) body.UseGravity = false;
        }
        if (bodyOfWagon != null)
        {
            if (bodyOfWagon.GetComponent<ConfigurableJoint>() is { } bodyJoint) Runtime.Destroy(bodyJoint);
            if (bodyOfWagon.GetComponent<RigidBody>() is { } bodyRigid) Runtime.Destroy(bodyRigid);
        }
        if (horsesParent.GetComponent<RigidBody>() is { } teamBody) teamBody.UseGravity = false;
        if (wagonParent?.GetComponent<ConfigurableJoint>() is { } joint)
        {
            joint.AngularYMotion = JointMotion.Limited;
            joint.AngularZMotion = JointMotion.Locked;
            joint.MassScale = wagonMassScale;
        }
        var t = horsesParent.Transform;
        var e = t.EulerAngles;
        t.EulerAngles = new Vector3(e.X - takeOffTilt, e.Y, 0);
        foreach (var body in horsesParent.GetComponentsInChildren<RigidBody>(includeInactive: true))
        {
            body.IsKinematic = true;
            // The drive's frozen height would hold the team's simulated body on the road while the flight lifts its transform.
            body.Constraints = RigidBodyConstraints.None;
        }
        animators.Clear();
        animators.AddRange(horsesParent.GetComponentsInChildren<AnimatorController>(includeInactive: true));
    }

    public void startFlying() => isStartedFlying = true;

    protected override void OnFrameTick()
    {
        if (horsesParent == null) return;
        var t = horsesParent.Transform;
        float pace = Pace;
        var keys = KeyBindings.Of(Runtime);
        float stickX = Input.GetPadAxis(PadAxis.LeftX), stickY = Input.GetPadAxis(PadAxis.LeftY);
        if (Up || keys.Held(InputAction.FlyUp) || keys.Held(InputAction.Forward) || stickY > StickPush)
        {
            float p = t.LocalEulerAngles.X;
            if (p > 280 || p <= 90) SetPitch(t, t.EulerAngles.X - rotationChangingFactor * pace);
        }
        if (Down || keys.Held(InputAction.FlyDown) || keys.Held(InputAction.Back) || stickY < -StickPush)
        {
            float p = t.LocalEulerAngles.X;
            if (p <= 80 || p >= 200) SetPitch(t, t.EulerAngles.X + rotationChangingFactor * pace);
        }
        float dt = Time.DeltaTime;
        if (Left || keys.Held(InputAction.FlyLeft) || keys.Held(InputAction.Left) || stickX < -StickPush) t.Rotate(-t.Up * turnSpeed * dt, selfSpace: false);
        else if (Right || keys.Held(InputAction.FlyRight) || keys.Held(InputAction.Right) || stickX > StickPush) t.Rotate(t.Up * turnSpeed * dt, selfSpace: false);

        if (Race || keys.Held(InputAction.Race))
        {
            if (slider != null) slider.Value += raceGaugeStep;
            t.Position += t.Forward * (positionChangingFactor * pace);
            SetGait(4f);
            SetPitch(t, t.EulerAngles.X - 0.01f * pace);
        }
        else foreach (var a in animators) a.SetFloat("Vertical", 0);

        if (isStartedFlying && isCollidedWithWall && Buried(t))
        {
            // Held inside a building by its own sensors, the glide would never start again: climb straight out.
            t.Position += new Vector3(0, escapeStep * pace, 0);
            isCollidedWithWall = false;
        }
        if (isStartedFlying && !isCollidedWithWall)
        {
            t.Position += t.Forward * (glideStep * pace);
            if (!Race) SetGait(1.5f);
        }
        SetPitch(t, t.EulerAngles.X);
    }

    public void upButtonDown() { Click(); Up = true; }
    public void upButttonUp() => Up = false;
    public void downButtonDown() { Click(); Down = true; }
    public void downButtonUp() => Down = false;
    public void leftButtonDown() { Click(); Left = true; }
    public void leftButtonUp() => Left = false;
    public void rightButtonDown() { Click(); Right = true; }
    public void rightButtonUp() => Right = false;
    public void raceButtonDown() { Click(); Race = true; }

    public void raceButtonUp()
    {
        Race = false;
        if (slider != null) slider.Value = 0;
    }

    public void moveLeft()
    {
        if (horsesParent == null) return;
        var t = horsesParent.Transform;
        float yaw = SignedYaw(t);
        if (yaw > 0 && yaw < 90) t.Rotate(-t.Up * correctionTurnSpeed * Time.DeltaTime, selfSpace: false);
    }

    public void moveRight()
    {
        if (horsesParent == null) return;
        var t = horsesParent.Transform;
        float yaw = SignedYaw(t);
        if (yaw > -90 && yaw < -1) t.Rotate(t.Up * correctionTurnSpeed * Time.DeltaTime, selfSpace: false);
    }

    public void moveUp()
    {
        Log.Message("Move Up");
        if (horsesParent == null) return;
        var t = horsesParent.Transform;
        t.Position -= t.Forward * (0.1f * Pace);
        t.Position += new Vector3(0, 0.1f * Pace, 0);
    }

    public void ResetDirections() => isCollidedWithWall = false;

    /// <summary>Whether something solid of the town stands over the team's middle: it has flown into a roof or a tower.</summary>
    private bool Buried(Transform t)
    {
        const float above = 80f;
        var from = t.Position + new Vector3(0, above, 0);
        return PhysicsWorld.Raycast(Runtime, from, new Vector3(0, -1, 0), above - 0.2f, LayerMask.Of(obstacleLayer), out var hit)
            // Skimming a roof or a spire's tip is not being inside it: only a team well below the top climbs out.
            && hit.Point.Y > t.Position.Y + buriedDepth;
    }

    /// <summary>Yaw as a signed angle in (−180, 180].</summary>
    public static float SignedYaw(Transform t)
    {
        float y = t.EulerAngles.Y;
        return y > 180 ? y - 360 : y;
    }

    /// <summary>
    /// The per-frame steps follow the time scale: at the running scale they are the plain steps, while paused
    /// (and in the ending's pause) the flight creeps on at a hundredth like everything else, instead of flying
    /// on at full speed with the countdown stopped.
    /// </summary>
    private float Pace => MathF.Max(0, Time.TimeScale);

    private static void SetPitch(Transform t, float x) => t.EulerAngles = new Vector3(x, t.EulerAngles.Y, 0);

    private void SetGait(float vertical)
    {
        foreach (var a in animators)
        {
            a.SetFloat("Vertical", vertical);
            a.SetBool("Stand", false);
        }
    }

    private void Click() => SoundManager.Instance[Runtime]?.playButtonClickSound();
}

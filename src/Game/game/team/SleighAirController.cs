using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Locomotion;
using Sleighbound.Packages.TouchInput;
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

    /// <summary>
    /// Seconds the pitch and the turn take to follow a full stick or button; 0 answers at once. A steady team
    /// eases into a turn, an agile one snaps into it.
    /// </summary>
    public float stickResponse;
    /// <summary>Degrees the animals lean into a full turn, so the turn shows on the team; 0 keeps them level.</summary>
    public float bankDegrees;
    /// <summary>Height above the team object's origin about which the animals lean.</summary>
    public float bankHeight = 1f;

    private readonly List<AnimatorController> animators = new();
    private readonly List<(Transform Animal, Vector3 Place, Quaternion Turn)> leaning = new();
    // Signed inputs as the team answers them: pitch positive nose-up, turn positive to the right.
    private float pitchInput, turnInput;
    // The frames in which a sensor last pushed the team off a wall on each side.
    private long pushedLeftFrame = -10, pushedRightFrame = -10;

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
        // The leads carry the rest of their kind, so leaning them leans the whole team.
        leaning.Clear();
        foreach (var child in horsesParent.Children)
            if (child.GetComponent<AnimalController>() != null)
                leaning.Add((child.Transform, child.Transform.LocalPosition, child.Transform.LocalRotation));
    }

    public void startFlying() => isStartedFlying = true;

    protected override void OnFrameTick()
    {
        if (horsesParent == null) return;
        var t = horsesParent.Transform;
        float pace = Pace;
        var keys = KeyBindings.Of(Runtime);
        float dt = Time.DeltaTime;
        var axes = VirtualAxes.Of(Runtime);
        float vertical = axes.Value(VirtualAxes.Vertical), horizontal = axes.Value(VirtualAxes.Horizontal);
        // A button or key is a full stick; the stick itself answers by how far it is pushed.
        float up = Held(Up || keys.Held(InputAction.FlyUp) || keys.Held(InputAction.Forward), vertical);
        float down = Held(Down || keys.Held(InputAction.FlyDown) || keys.Held(InputAction.Back), -vertical);
        float left = Held(Left || keys.Held(InputAction.FlyLeft) || keys.Held(InputAction.Left), -horizontal);
        float right = Held(Right || keys.Held(InputAction.FlyRight) || keys.Held(InputAction.Right), horizontal);
        // Up and down together cancel; left wins over right.
        pitchInput = Answer(pitchInput, up - down, dt);
        turnInput = Answer(turnInput, left > 0 ? -left : right, dt);

        float p = t.LocalEulerAngles.X;
        if (pitchInput > 0 && (p > 280 || p <= 90)) SetPitch(t, t.EulerAngles.X - rotationChangingFactor * pitchInput * pace);
        else if (pitchInput < 0 && (p <= 80 || p >= 200)) SetPitch(t, t.EulerAngles.X - rotationChangingFactor * pitchInput * pace);
        if (turnInput != 0) t.Rotate(t.Up * (turnSpeed * turnInput * dt), selfSpace: false);

        if (Race || keys.Held(InputAction.Race))
        {
            if (slider != null) slider.Value += raceGaugeStep;
            t.Position += t.Forward * (positionChangingFactor * pace);
            SetGait(4f);
            SetPitch(t, t.EulerAngles.X - 0.01f * pace);
        }
        else foreach (var a in animators) a.SetFloat("Vertical", 0);

        if (isStartedFlying && isCollidedWithWall && (Buried(t) || Hemmed))
        {
            // Held inside a building, or between two walls whose pushes cancel out, by its own sensors, the
            // glide would never start again: climb straight out.
            t.Position += new Vector3(0, escapeStep * pace, 0);
            isCollidedWithWall = false;
        }
        if (isStartedFlying && !isCollidedWithWall)
        {
            t.Position += t.Forward * (glideStep * pace);
            if (!Race) SetGait(1.5f);
        }
        SetPitch(t, t.EulerAngles.X);
        Lean();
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
        pushedLeftFrame = Time.FrameCount;
        if (yaw > 0 && yaw < 90) t.Rotate(-t.Up * correctionTurnSpeed * Time.DeltaTime, selfSpace: false);
    }

    public void moveRight()
    {
        if (horsesParent == null) return;
        var t = horsesParent.Transform;
        float yaw = SignedYaw(t);
        pushedRightFrame = Time.FrameCount;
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

    /// <summary>Walls on both sides pushed the team this frame or the last: their turns cancel and neither lets it go.</summary>
    private bool Hemmed => Time.FrameCount - pushedLeftFrame <= 1 && Time.FrameCount - pushedRightFrame <= 1;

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

    private static float Held(bool pressed, float stick) => pressed ? 1f : Math.Clamp(stick, 0f, 1f);

    private float Answer(float now, float wanted, float dt) =>
        stickResponse <= 0 ? wanted : now + Math.Clamp(wanted - now, -dt / stickResponse, dt / stickResponse);

    /// <summary>The team object itself stays level (its roll is cleared every tick); the animals on it lean into the turn.</summary>
    private void Lean()
    {
        if (bankDegrees == 0) return;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -turnInput * bankDegrees * MathF.PI / 180f);
        var pivot = new Vector3(0, bankHeight, 0);
        foreach (var (animal, place, turn) in leaning)
        {
            animal.LocalPosition = pivot + Vector3.Transform(place - pivot, roll);
            animal.LocalRotation = roll * turn;
        }
    }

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

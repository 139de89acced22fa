using System.Numerics;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Traffic;
using Velcast;

/// <summary>
/// A gate that closes a street on a countdown the player can read and race. Switched on with the step it
/// guards, it stands open along the kerb with its lamps blinking and the seconds left on the HUD; at 0 a bell
/// rings and it swings shut about its hinge over <see cref="swingSeconds"/>. It never swings onto a car, a
/// person or the team: while anything stands where it closes, it waits. Shut, it closes the lane to traffic
/// and fires <see cref="closedEvent"/>.
/// </summary>
public sealed class ClosingGate : Component
{
    public enum Phase { Idle, Counting, Waiting, Swinging, Closed }

    /// <summary>The town's gate, off until the countdown starts; its box collider is the bar it closes with.</summary>
    public SceneObject? gate;
    /// <summary>Game seconds from the countdown's start to the bell.</summary>
    public float closeAfter = 20;
    public float swingSeconds = 1;
    /// <summary>How far round from shut the gate stands while open, in degrees.</summary>
    public float openAngle = 90;
    /// <summary>Below this many seconds left the lamps blink fast.</summary>
    public float urgentSeconds = 5;
    public SceneObject? countPanel;
    public UiText? countText;
    /// <summary>The gate's lamps: they blink while it counts and glow steadily once it is shut.</summary>
    public MeshRenderer? lamps;
    public AudioClip? bellSound;
    public SceneEvent closedEvent = new();

    public Phase phase;
    private float left, swung;
    private Vector3 shutPosition, hinge;
    private Quaternion shutRotation;
    private Footprint shutGround;
    private float halfWidth;
    private BoxCollider? bar;
    private TrafficBarrier? barrier;

    public float SecondsLeft => MathF.Max(0, left);
    public bool IsShut => phase == Phase.Closed;

    protected override void OnEnabled()
    {
        if (phase != Phase.Idle || gate == null) return;
        gate.SetActive(true);
        bar = gate.GetComponent<BoxCollider>();
        barrier = gate.GetComponent<TrafficBarrier>();
        var t = gate.Transform;
        shutPosition = t.Position;
        shutRotation = t.Rotation;
        // A little wider than the bar: a car nosing up to it still counts as in the way.
        shutGround = Footprint.Of(t, bar, 1f).Grown(0.4f);
        halfWidth = bar != null ? bar.Size.X / 2 : 4f;
        hinge = shutPosition + Vector3.Transform(new Vector3(-halfWidth, 0, 0), shutRotation);
        // Open, the gate is scenery: nothing meets it and no lane is closed by it.
        if (bar != null) bar.Enabled = false;
        if (barrier != null) barrier.Enabled = false;
        Place(openAngle);
        left = closeAfter;
        phase = Phase.Counting;
        countPanel?.SetActive(true);
        ShowCount();
    }

    protected override void OnDisabled()
    {
        // A level that ends (or a step root switched off) takes the HUD count with it.
        if (phase is Phase.Counting or Phase.Waiting or Phase.Swinging) countPanel?.SetActive(false);
    }

    protected override void OnFrameTick()
    {
        float dt = Time.DeltaTime;
        switch (phase)
        {
            case Phase.Counting:
                left -= dt;
                ShowCount();
                Blink();
                if (left <= 0) phase = Phase.Waiting;
                break;
            case Phase.Waiting:
                Blink();
                if (InTheWay()) break;
                SoundManager.Instance[Runtime]?.PlayClip(bellSound);
                phase = Phase.Swinging;
                break;
            case Phase.Swinging:
                Blink();
                if (InTheWay()) break;
                swung += dt;
                Place(openAngle * MathF.Max(0, 1 - swung / swingSeconds));
                if (swung >= swingSeconds) Shut();
                break;
        }
    }

    private void Shut()
    {
        phase = Phase.Closed;
        gate!.Transform.Position = shutPosition;
        gate.Transform.Rotation = shutRotation;
        if (bar != null) bar.Enabled = true;
        if (barrier != null) barrier.Enabled = true;
        if (lamps != null) lamps.Enabled = true;
        countPanel?.SetActive(false);
        Log.Message($"{gate.Name} is shut");
        closedEvent.Invoke(Log);
    }

    /// <summary>The gate turned <paramref name="angle"/> degrees open about its hinge post.</summary>
    private void Place(float angle)
    {
        var rotation = shutRotation * Quaternion.CreateFromAxisAngle(Axes.Up, angle * MathF.PI / 180);
        gate!.Transform.Rotation = rotation;
        gate.Transform.Position = hinge + Vector3.Transform(new Vector3(halfWidth, 0, 0), rotation);
    }

    private void ShowCount()
    {
        if (countText != null) countText.Text = ((int)MathF.Ceiling(SecondsLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Blink()
    {
        if (lamps == null) return;
        float period = left > urgentSeconds ? 1f : 0.3f;
        lamps.Enabled = MathF.Abs(left) % period < period * 0.6f;
    }

    /// <summary>Whether a car, a person or the team stands where the gate shuts.</summary>
    public bool InTheWay()
    {
        var world = TrafficWorld.Of(Runtime);
        foreach (var a in world.Agents)
            if (a.IsActiveAndEnabled && a.Footprint.Overlaps(shutGround)) return true;
        foreach (var y in world.Yields)
            if (y.IsActiveAndEnabled && y.Footprint.Overlaps(shutGround)) return true;
        return false;
    }
}

/*
 * Builds a small flying scene in code and steps it at a fixed frame time, so flight tests can
 * drive the controller without the full game-play scene. The constructor stores the mode,
 * registers Build as a scene, loads it and steps one frame, after which the properties hold the
 * objects Build made. Tests then call Mount or Gliding to start the flight, Pitch and Yaw to point
 * the team, and Run to let time pass.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Game.Tests.team;

/// <summary>
/// A small flying scene: a team object T with one animal and a runner, a sleigh hung on T by a joint, the
/// flight controller switched off until mounted, a race gauge, and optionally a wall on a chosen layer.
/// </summary>
public sealed class FlightFixture
{
    public const float Frame = 1f / 60f;
    public const string Tag = "FlyAnimal";

    /// <summary>
    /// The mode is stored before the runtime exists, so whatever reads SelectedMode while the scene
    /// loads finds it; 2 is the mode whose levels fly.
    /// </summary>
    public FlightFixture(int mode = 2)
    {
        Prefs = new InMemoryPreferenceStore();
        Prefs.SetInt("SelectedMode", mode);
        Runtime = new Runtime(Prefs);
        Runtime.Log.EchoToStandardError = false;
        // Subscribed before the scene loads, so messages logged during Build and the first frame
        // are collected too.
        Runtime.Log.MessageLogged += (m, _, _) => Lines.Add(m);
        Runtime.Scenes.Register("Flight", _ => Build());
        Runtime.Scenes.Load("Flight");
        Runtime.Step(Frame);
    }

    public Runtime Runtime { get; }
    public InMemoryPreferenceStore Prefs { get; }
    public List<string> Lines { get; } = new();
    public SleighAirController Flight { get; private set; } = null!;
    public Transform T { get; private set; } = null!;
    public SceneObject Animal { get; private set; } = null!;
    public SceneObject Runner { get; private set; } = null!;
    public ConfigurableJoint Joint { get; private set; } = null!;
    public UiSlider Gauge { get; private set; } = null!;
    public AnimatorController Animator { get; private set; } = null!;
    public int FlyMountEvents { get; private set; }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Santa has mounted: the flight starts and its set-up runs in the next frame.</summary>
    public void Mount()
    {
        Flight.onMountFly();
        Run(1);
    }

    /// <summary>Mounted, converted and past the glide's delay.</summary>
    public void Gliding()
    {
        Mount();
        // 1.2 s at 1/60 s a frame makes 72 frames; two spare ones give 74, on top of the one Mount
        // has run.
        Run((int)Math.Ceiling(1.2f / Frame) + 2);
        if (!Flight.isStartedFlying) throw new InvalidOperationException("the glide did not begin");
    }

    /// <summary>
    /// Angles are in degrees. Pitch keeps the heading and Yaw keeps the pitch, but both write the
    /// roll as 0.
    /// </summary>
    public void Pitch(float x) => T.EulerAngles = new Vector3(x, T.EulerAngles.Y, 0);
    public void Yaw(float y) => T.EulerAngles = new Vector3(T.EulerAngles.X, y, 0);

    private void Build()
    {
        var root = new SceneObject("Team", Runtime);
        var t = new SceneObject("Harness", root);
        t.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // Gravity is on, but the frozen Y keeps the team from falling before it flies.
        var teamBody = t.AddComponent<RigidBody>(b => { b.UseGravity = true; b.Constraints = RigidBodyConstraints.FreezePositionY; });
        t.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 1, 2));
        T = t.Transform;
        Animal = new SceneObject("Horse0", t) { Tag = Tag };
        Animal.Transform.LocalPosition = new Vector3(0, 0, 2);
        Animator = Animal.AddComponent<AnimatorController>();
        Animal.AddComponent<AnimalInput>();
        Animal.AddComponent<AnimalController>();
        Animal.AddComponent<RigidBody>(b => b.UseGravity = true);
        Runner = new SceneObject("Runner", t);
        Runner.AddComponent<WheelCollider>(w => w.Radius = 0.2f);

        var sleigh = new SceneObject("Sleigh", root);
        sleigh.Transform.LocalPosition = new Vector3(0, 0.5f, -2);
        sleigh.AddComponent<RigidBody>(b => b.UseGravity = true);
        sleigh.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 0.6f, 1.6f));
        // The sleigh's centre lies at z -2, so an anchor 1.2 ahead sits at z -0.8: 0.4 beyond the
        // sleigh's front face at -1.2 and just inside the team's box, which ends at -1.
        Joint = sleigh.AddComponent<ConfigurableJoint>(j => { j.ConnectedBody = teamBody; j.Anchor = new Vector3(0, 0, 1.2f); });

        var canvas = new SceneObject("Canvas", Runtime);
        canvas.AddComponent<UiRect>();
        Gauge = new SceneObject("RaceSlider", canvas).AddComponent<UiSlider>(s => s.Max = 100);

        var flight = new SceneObject("SleighAirController", Runtime);
        Flight = flight.AddComponent<SleighAirController>(a =>
        {
            a.horsesParent = t;
            a.wagonParent = sleigh;
            a.slider = Gauge;
            // The same constant Horse0 is tagged with, so the two cannot drift apart.
            a.animalTag = Tag;
        });
        Flight.FlyMountEvent.Add("count", () => FlyMountEvents++);
        flight.SetActive(false);
    }
}

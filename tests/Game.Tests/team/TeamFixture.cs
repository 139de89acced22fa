/*
 * Builds a team scene in code and runs it in a Runtime of its own with in-memory preferences, so a
 * test can steer the team and read its parts. The constructor fills the preferences, registers
 * Build as the "Team" scene, loads it and steps one frame, so a test starts with a scene that has
 * already ticked once. Build creates the ground, harness and animals, calls BuildSleigh if asked,
 * and stores what tests need in the properties. After that, Stick sets the input and Run advances
 * time.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Prefs;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Game.Tests.team;

/// <summary>
/// A small team scene on a flat ground: an <see cref="AnimalsHandler"/>, a harness with the pulling
/// component, and four horses and four deer, each kind carried by its lead.
/// </summary>
public sealed class TeamFixture
{
    public const float Frame = 1f / 60f;
    public const string Tag = "TeamAnimal";
    public const int PerKind = 4;

    /// <param name="linesReversed">Adds each animal's controller before its input, and the pulling component before the animals it pulls.</param>
    public TeamFixture(Action<InMemoryPreferenceStore>? prefs = null, bool withInput = true, bool withSleigh = false, bool linesReversed = false)
    {
        // Both flags must be set before the scene loads, because Build reads them.
        this.withSleigh = withSleigh;
        this.linesReversed = linesReversed;
        Prefs = new InMemoryPreferenceStore();
        // Preferences are filled before the Runtime exists, so components that read them as they
        // start see the test's values.
        prefs?.Invoke(Prefs);
        Runtime = new Runtime(Prefs);
        Runtime.Log.EchoToStandardError = false;
        Runtime.Scenes.Register("Team", _ => Build(withInput));
        Runtime.Scenes.Load("Team");
        Runtime.Step(Frame);
    }

    private readonly bool withSleigh;
    private readonly bool linesReversed;

    public Runtime Runtime { get; }
    public InMemoryPreferenceStore Prefs { get; }
    public AnimalsHandler Handler { get; private set; } = null!;
    public PullingHorses Pulling { get; private set; } = null!;
    public SceneObject Harness { get; private set; } = null!;
    public AnimalController HorseLead { get; private set; } = null!;
    public AnimalController DeerLead { get; private set; } = null!;
    public SceneObject SteerFrame { get; private set; } = null!;
    /// <summary>
    /// Wagon and SleighBody stay null, and Wheels and Trails empty, unless the fixture is made with
    /// withSleigh.
    /// </summary>
    public WagonController Wagon { get; private set; } = null!;
    public RigidBody SleighBody { get; private set; } = null!;
    public List<WheelCollider?> Wheels { get; } = new();
    public List<SleighParticles> Trails { get; } = new();

    /// <summary>
    /// Names are the kind and an index, such as "Horse0" or "Deer3"; an unknown name fails here
    /// with a null reference.
    /// </summary>
    public AnimalController Controller(string name) => Runtime.FindAny(name)!.GetComponent<AnimalController>()!;

    public string[] Shown => Handler.currentAnimals.Select(a => a.Name).ToArray();

    /// <summary>
    /// Sets both axes, so leaving out the horizontal value centres the steering again.
    /// </summary>
    public void Stick(float vertical, float horizontal = 0)
    {
        Runtime.Input.HoldAxis("Vertical", vertical);
        Runtime.Input.HoldAxis("Horizontal", horizontal);
    }

    public void Run(float seconds)
    {
        // Rounded, not cut off, since the float quotient can land just under a whole number and
        // lose a frame. One second gives 60 frames; less than half a frame gives none.
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    private void Build(bool withInput)
    {
        var ground = new SceneObject("Ground", Runtime) { Layer = "Ground" };
        // The box is 1 thick and centred half a unit down, so its top face lies at height 0.
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(400, 1, 400); c.Center = new Vector3(0, -0.5f, 0); });

        Handler = new SceneObject("AnimalsHandler", Runtime).AddComponent<AnimalsHandler>();
        Harness = new SceneObject("Harness", Runtime);
        var pivot = new SceneObject("Pivot", Harness);
        pivot.Transform.LocalPosition = new Vector3(0, 0, -1);
        // Fields are set below: nothing hears "created" before the scene's build ends.
        if (linesReversed) Pulling = Harness.AddComponent<PullingHorses>();
        var kinds = new List<Animals>();
        foreach (var kind in new[] { AnimalType.Horse, AnimalType.Deer })
        {
            var entry = new Animals { animalType = kind };
            SceneObject? lead = null;
            for (int i = 0; i < PerKind; i++)
            {
                var animal = new SceneObject(kind + i.ToString(), lead ?? Harness) { Tag = Tag };
                // The lead stands at (-0.6, 2) in the harness and the rest are placed relative to
                // it. Index 1 gets (1.2, 0), index 2 (0, 2.5) and index 3 (1.2, 2.5), since i / 2
                // is an integer division. That makes two columns at x -0.6 and 0.6, in rows at z 2
                // and 4.5.
                animal.Transform.LocalPosition = lead == null ? new Vector3(-0.6f, 0, 2) : new Vector3(i % 2 * 1.2f, 0, i / 2 * 2.5f);
                if (withInput && !linesReversed) animal.AddComponent<AnimalInput>();
                var controller = animal.AddComponent<AnimalController>(c => c.StartGear = kind == AnimalType.Deer ? 3 : 1);
                if (withInput && linesReversed) animal.AddComponent<AnimalInput>();
                animal.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                animal.SetActive(false);
                // The lead goes into the list too, as its first entry.
                entry.otehrAnimals.Add(animal);
                // Set after the first animal is made, so that one hangs on the harness and the
                // later ones on it.
                if (lead == null)
                {
                    lead = animal;
                    if (kind == AnimalType.Horse) HorseLead = controller; else DeerLead = controller;
                }
            }
            kinds.Add(entry);
        }
        // With height and rotation frozen, physics can move the harness only across the ground.
        Harness.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY; });
        if (!linesReversed) Pulling = Harness.AddComponent<PullingHorses>();
        Pulling.horseAnimals = HorseLead;
        Pulling.deerAnimals = DeerLead;
        Pulling.rightAnimals = [HorseLead];
        Pulling.leftAnimals = [null];
        Pulling.RotationPivot = pivot;
        SteerFrame = new SceneObject("SteerFrame", Harness);
        // Has to follow the harness's body and the steering frame, because the wagon is given
        // both.
        if (withSleigh) BuildSleigh();
        Handler.animalsTag = Tag;
        Handler.animalsParent = Harness;
        Handler.animals = kinds;
    }

    /// <summary>A sleigh behind the harness on four runners, hung on it, with two trails for each of two sleigh looks.</summary>
    private void BuildSleigh()
    {
        var sleigh = new SceneObject("Sleigh", Runtime);
        sleigh.Transform.Position = new Vector3(0, 0, -2.5f);
        SleighBody = sleigh.AddComponent<RigidBody>(b => b.Mass = 2);
        // The underside sits at 0.8 - 0.3 = 0.5, which keeps the box off the ground and leaves the
        // weight to the runners.
        sleigh.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.4f, 0.6f, 2.4f); c.Center = new Vector3(0, 0.8f, 0); });
        foreach (var (x, z) in new[] { (-0.6f, 1f), (0.6f, 1f), (-0.6f, -1f), (0.6f, -1f) })
        {
            var runner = new SceneObject("Runner", sleigh);
            runner.Transform.LocalPosition = new Vector3(x, 0.6f, z);
            Wheels.Add(runner.AddComponent<WheelCollider>(w => { w.Radius = 0.2f; w.SuspensionDistance = 0.3f; }));
        }
        // The anchor's z of 1.5 on a sleigh at -2.5 lands at -1, level with the harness's pivot.
        // No connected body is given here; WagonControllerTests expects the harness's body on the
        // joint once the scene has run.
        var joint = sleigh.AddComponent<ConfigurableJoint>(j => j.Anchor = new Vector3(0, 0.75f, 1.5f));
        Wagon = sleigh.AddComponent<WagonController>(w =>
        {
            w.HorseRigidBody = Harness.GetComponent<RigidBody>();
            w.HorseJoint = joint;
            w.BodyCollider = sleigh.Transform;
            w.StearCollider = SteerFrame.Transform;
            w.WheelColliders = Wheels;
        });
        // The index in Trails is the sleigh look, so a "SelectedSleigh" of 1 goes with Trails[1].
        for (int s = 0; s < 2; s++)
        {
            var left = new SceneObject($"Trail{s}Left", sleigh);
            var right = new SceneObject($"Trail{s}Right", sleigh);
            Trails.Add(new SleighParticles { leftParticle = left, rightParticle = right });
        }
        sleigh.AddComponent<SleighParticlesHandler>(h => { h.sleigh = SleighBody; h.sleighParticles = Trails; });
    }
}

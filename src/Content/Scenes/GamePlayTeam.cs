using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play team: a root that the level set-up places, holding the harness (the team object that
/// the leads pull, with every horse and deer in harness rows) and the sleighs, each hung on the harness by
/// a joint, standing on four runners and trailing snow from its back; the harness bells and the hooves
/// follow the team's speed.
/// </summary>
public static class GamePlayTeam
{
    public const int AnimalsPerKind = 6;

    /// <summary>Where the sleighs' front hangs on the harness, in the root's frame; the team turns about it.</summary>
    private static readonly Vector3 HitchPoint = new(0, 0.75f, -0.3f);
    private static readonly Vector3 SleighPlace = new(0, 0, -1.6f);

    /// <summary>Riders' places on a sleigh's back seat and beside the driver, local to the sleigh.</summary>
    private static readonly Vector3[] SeatPlaces = [new(-0.34f, 1.18f, -0.55f), new(0.34f, 1.18f, -0.55f), new(0.36f, 1.18f, 0.35f)];

    /// <summary>Where animal <paramref name="i"/> of a kind walks in the harness, in the harness's frame: pairs, row behind row.</summary>
    public static Vector3 HarnessPlace(int i) => new(i % 2 == 0 ? -0.6f : 0.6f, 0, 1.9f + i / 2 * 2.5f);

    public sealed record Parts(SceneObject Root, SceneObject Harness, List<SceneObject> Sleighs, SpeedSound Hooves);

    /// <param name="santa">Santa on foot, dressed with the team in what the workshop has him wear.</param>
    public static Parts Build(Runtime rt, string animalTag, string ridingParentTag, int sleighCount, SceneObject santa)
    {
        // Made first so its set-up runs before the harness components that read the shown animals.
        var handler = new SceneObject("AnimalsHandler", rt).AddComponent<AnimalsHandler>();

        var root = new SceneObject("AnimalTeam", rt);
        // The harness is what moves and what the goals, the map and the markers follow; its parent stays
        // where the level put the team.
        var harness = new SceneObject("Harness", root) { Tag = LevelBuilder.PlayerTag };
        var pivot = new SceneObject("RotationPivot", harness).At(HitchPoint with { Y = 0 });
        var steer = new SceneObject("SteerFrame", harness).At(HitchPoint);

        var kinds = new List<Animals>();
        var leads = new Dictionary<AnimalType, AnimalController>();
        var sprays = new List<ParticleEmitter>();
        foreach (var kind in new[] { AnimalType.Horse, AnimalType.Deer })
        {
            var entry = new Animals { animalType = kind };
            SceneObject? lead = null;
            for (int i = 0; i < AnimalsPerKind; i++)
            {
                var place = HarnessPlace(i);
                var parent = lead ?? harness;
                string name = kind + i.ToString();
                var animal = kind == AnimalType.Deer
                    ? FiguresAnimals.Deer(rt, name, parent, i * 0.13f, redNose: i == AnimalsPerKind - 2)
                    : FiguresAnimals.Horse(rt, name, white: i % 2 == 1, parent, i * 0.13f);
                animal.Tag = animalTag;
                sprays.Add(HoofSpray(animal));
                // The lead carries the rest of its kind, so they turn and climb with it.
                animal.Transform.LocalPosition = lead == null ? place : place - new Vector3(-0.6f, 0, 1.9f);
                var controller = Harnessed(animal, kind);
                // AnimalsHandler shows the chosen kind and size when the scene starts.
                animal.SetActive(false);
                entry.otehrAnimals.Add(animal);
                if (lead == null)
                {
                    lead = animal;
                    leads[kind] = controller;
                }
            }
            kinds.Add(entry);
        }

        var harnessBody = harness.AddComponent<RigidBody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 40;
            b.Friction = 0;
            b.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
        });
        harness.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.1f, 1.6f, 2.8f); c.Center = new Vector3(0, 1.25f, 2.2f); });
        var pulling = harness.AddComponent<PullingHorses>(p =>
        {
            p.horseAnimals = leads[AnimalType.Horse];
            p.deerAnimals = leads[AnimalType.Deer];
            p.rightAnimals = [leads[AnimalType.Horse]];
            p.leftAnimals = [null];
            p.RotationPivot = pivot;
        });
        harness.AddComponent<HarnessBounds>();
        harness.AddComponent<HoofSpray>(h => { h.sprays = sprays; h.team = harnessBody; });
        // On the handler's object, so it starts after the handler and before the harness first pulls.
        handler.Owner.AddComponent<TeamTraitsHandler>(t => t.pulling = pulling);

        handler.animalsTag = animalTag;
        handler.animalsParent = harness;
        handler.animals = kinds;

        var trails = new List<SleighParticles>();
        var sleighs = new List<SceneObject>();
        var manager = root.AddComponent<RidingManager>();
        for (int s = 0; s < sleighCount; s++)
        {
            var sleigh = FiguresSleighs.Sleigh(rt, s, "Sleigh" + s, root);
            sleigh.Tag = ridingParentTag;
            sleigh.Transform.LocalPosition = SleighPlace;
            var cart = new InsideCartObjects();
            foreach (var p in SeatPlaces)
            {
                var seat = new SceneObject("RiderSeat", sleigh);
                seat.Transform.LocalPosition = p;
                cart.objectsTransform.Add(seat.Transform);
            }
            manager.insideCartObjects.Add(cart);
            trails.Add(new SleighParticles { leftParticle = Trail(sleigh, "TrailLeft", -0.62f), rightParticle = Trail(sleigh, "TrailRight", 0.62f) });
            FiguresSleighs.Trail(sleigh, inFlightOnly: true);
            Hang(sleigh, harnessBody, steer.Transform, trails);
            sleighs.Add(sleigh);
        }
        root.AddComponent<TeamRighting>(r => { r.harness = harness; r.sleighs = sleighs; });
        var (hooves, bells) = Sounds(rt, root, harness.Transform);
        Shop.WorkshopCatalog.WornOn(root, [.. sleighs, santa, bells.Owner]);
        return new Parts(root, harness, sleighs, hooves);
    }

    /// <summary>Bells that jingle faster and louder as the team speeds up, and hooves at the team's pace; both fall silent when it stands.</summary>
    private static (SpeedSound Hooves, HarnessBells Bells) Sounds(Runtime rt, SceneObject root, Transform harness)
    {
        var sounds = new SceneObject("TeamSounds", root);
        var bells = SceneSounds.FollowingSpeed(rt, "SleighBells", sounds, harness, SoundLibrary.SleighBells, quietBelow: 0.4f, loudAt: 10,
            volume: (0.08f, 0.4f), pitch: (0.85f, 1.25f));
        var worn = bells.Owner.AddComponent<HarnessBells>(b => { b.loop = bells; b.ownClip = SoundLibrary.SleighBells; });
        // the clip is written at two strides a second: a walk slows it, a run doubles it
        return (SceneSounds.FollowingSpeed(rt, "Hooves", sounds, harness, SoundLibrary.Hooves, quietBelow: 0.4f, loudAt: 10,
            volume: (0.12f, 0.45f), pitch: (0.7f, 1.5f)), worn);
    }

    /// <summary>An animal in harness: its gears and input, a body moved by the harness, no gait of its own that wanders off.</summary>
    private static AnimalController Harnessed(SceneObject animal, AnimalType kind)
    {
        if (animal.GetComponent<AnimatorController>() is { } animator) animator.ApplyRootMotion = false;
        // Input first: the controller then reads this frame's stick, and the harness may still wipe it afterwards.
        // Off until Santa mounts: the rider's mount event switches the team's input on.
        animal.AddComponent<AnimalInput>(i => i.Enabled = false);
        var controller = animal.AddComponent<AnimalController>(c =>
        {
            // A horse team pulls at the sum of its two leads' gaits: walk 2, trot 5.2, run 10 units a second.
            c.WalkSpeed = 1f;
            c.TrotSpeed = 2.6f;
            c.RunSpeed = 5f;
            c.BackSpeed = 1.2f;
            c.StartGear = kind == AnimalType.Deer ? 3 : 1;
        });
        animal.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return controller;
    }

    private static void Hang(SceneObject sleigh, RigidBody harness, Transform steer, List<SleighParticles> trails)
    {
        var body = sleigh.AddComponent<RigidBody>(b => { b.Mass = 2; b.Drag = 0.2f; b.AngularDrag = 3f; b.Friction = 0.1f; });
        sleigh.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.45f, 0.7f, 2.4f); c.Center = new Vector3(0, 0.8f, -0.1f); });
        var wheels = new List<WheelCollider?>();
        foreach (var (x, z) in new[] { (-0.62f, 1.1f), (0.62f, 1.1f), (-0.62f, -1.1f), (0.62f, -1.1f) })
        {
            var runner = new SceneObject("Runner", sleigh).At(new Vector3(x, 0.6f, z));
            wheels.Add(runner.AddComponent<WheelCollider>(w =>
            {
                w.Radius = 0.2f;
                w.SuspensionDistance = 0.3f;
                w.GroundLayers = LayerMask.Of(TownBuilder.GroundLayer);
                w.SidewaysGrip = 1.2f;
            }));
        }
        var joint = sleigh.AddComponent<ConfigurableJoint>(j => j.Anchor = HitchPoint - SleighPlace);
        sleigh.AddComponent<WagonController>(w =>
        {
            w.HorseRigidBody = harness;
            w.HorseJoint = joint;
            w.BodyCollider = sleigh.Transform;
            w.StearCollider = steer;
            w.WheelColliders = wheels;
        });
        sleigh.AddComponent<SleighParticlesHandler>(h => { h.sleighParticles = trails; h.sleigh = body; });
    }

    /// <summary>Snow kicked up behind an animal's hind hooves; it sprays while the team moves.</summary>
    private static ParticleEmitter HoofSpray(SceneObject animal)
    {
        var spray = new SceneObject(animal.Name + "HoofSpray", animal).At(new Vector3(0, 0.1f, -0.7f));
        return spray.AddComponent<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.Rate = 14;
            p.Lifetime = 0.6f;
            p.StartSpeed = 1.3f;
            p.Spread = 40;
            p.Size = 0.13f;
            p.Gravity = new Vector3(0, -1.5f, 0);
            // A touch of blue, so the spray reads against the snow it came from.
            p.StartColor = new Color(0.84f, 0.89f, 0.98f, 0.9f);
            p.EndColor = new Color(0.88f, 0.92f, 1f, 0f);
        });
    }

    /// <summary>Snow thrown up behind one runner; switched on while the sleigh moves.</summary>
    private static SceneObject Trail(SceneObject sleigh, string name, float x)
    {
        var trail = new SceneObject(name, sleigh).At(new Vector3(x, 0.12f, -1.55f));
        trail.AddComponent<ParticleEmitter>(p =>
        {
            p.Rate = 45;
            p.Lifetime = 0.9f;
            p.StartSpeed = 1.1f;
            p.Spread = 35;
            p.Size = 0.17f;
            p.Gravity = new Vector3(0, 0.25f, 0);
            p.StartColor = new Color(0.97f, 0.98f, 1f);
            p.EndColor = new Color(0.85f, 0.9f, 1f, 0f);
        });
        trail.SetActive(false);
        return trail;
    }
}

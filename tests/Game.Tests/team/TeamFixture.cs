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

    public TeamFixture(Action<InMemoryPreferenceStore>? prefs = null, bool withInput = true)
    {
        Prefs = new InMemoryPreferenceStore();
        prefs?.Invoke(Prefs);
        Runtime = new Runtime(Prefs);
        Runtime.Log.EchoToStandardError = false;
        Runtime.Scenes.Register("Team", () => Build(withInput));
        Runtime.Scenes.Load("Team");
        Runtime.Step(Frame);
    }

    public Runtime Runtime { get; }
    public InMemoryPreferenceStore Prefs { get; }
    public AnimalsHandler Handler { get; private set; } = null!;
    public PullingHorses Pulling { get; private set; } = null!;
    public SceneObject Harness { get; private set; } = null!;
    public AnimalController HorseLead { get; private set; } = null!;
    public AnimalController DeerLead { get; private set; } = null!;

    public AnimalController Controller(string name) => Runtime.FindAny(name)!.GetComponent<AnimalController>()!;

    public string[] Shown => Handler.currentAnimals.Select(a => a.Name).ToArray();

    public void Stick(float vertical, float horizontal = 0)
    {
        Runtime.Input.HoldAxis("Vertical", vertical);
        Runtime.Input.HoldAxis("Horizontal", horizontal);
    }

    public void Run(float seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    private void Build(bool withInput)
    {
        var ground = new SceneObject("Ground") { Layer = "Ground" };
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(400, 1, 400); c.Center = new Vector3(0, -0.5f, 0); });

        Handler = new SceneObject("AnimalsHandler").AddComponent<AnimalsHandler>();
        Harness = new SceneObject("Harness");
        var pivot = new SceneObject("Pivot", Harness);
        pivot.Transform.LocalPosition = new Vector3(0, 0, -1);
        var kinds = new List<Animals>();
        foreach (var kind in new[] { AnimalType.Horse, AnimalType.Deer })
        {
            var entry = new Animals { animalType = kind };
            SceneObject? lead = null;
            for (int i = 0; i < PerKind; i++)
            {
                var animal = new SceneObject(kind + i.ToString(), lead ?? Harness) { Tag = Tag };
                animal.Transform.LocalPosition = lead == null ? new Vector3(-0.6f, 0, 2) : new Vector3(i % 2 * 1.2f, 0, i / 2 * 2.5f);
                if (withInput) animal.AddComponent<AnimalInput>();
                var controller = animal.AddComponent<AnimalController>(c => c.StartGear = kind == AnimalType.Deer ? 3 : 1);
                animal.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                animal.SetActive(false);
                entry.otehrAnimals.Add(animal);
                if (lead == null)
                {
                    lead = animal;
                    if (kind == AnimalType.Horse) HorseLead = controller; else DeerLead = controller;
                }
            }
            kinds.Add(entry);
        }
        Harness.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY; });
        Pulling = Harness.AddComponent<PullingHorses>(p =>
        {
            p.horseAnimals = HorseLead;
            p.deerAnimals = DeerLead;
            p.rightAnimals = [HorseLead];
            p.leftAnimals = [null];
            p.RotationPivot = pivot;
        });
        Handler.animalsTag = Tag;
        Handler.animalsParent = Harness;
        Handler.animals = kinds;
    }
}

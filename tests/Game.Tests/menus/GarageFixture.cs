/*
 * Builds a headless garage scene in code, so that tests can drive an AnimalManager against objects
 * whose places and states they know. The constructor sets up preferences and runtime, registers
 * the scenes, loads its own one and steps a frame; Build, registered as that scene's factory,
 * creates the objects and wires them into the manager. Tests then act through Press or its
 * shortcuts and read the outcome from the camera, the model lists, the preferences, the active
 * scene's name or the logged lines.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Game.Tests.Menus;

/// <summary>
/// A small garage: the given teams and sleighs as bare models, viewpoints as marker objects at known
/// places, a camera, a coin text and the phase objects; the other scenes are empty markers.
/// </summary>
public sealed class GarageFixture
{
    public const float Frame = 1f / 60f;
    public const string SceneName = "GarageFixture";
    /// <summary>
    /// Lies far from the viewpoints Build creates, whose X is 0 or 10, Y 1 to 3 and Z 5, so a
    /// camera still standing here has not been placed at one of them.
    /// </summary>
    public static readonly Vector3 CameraStart = new(100, 100, 100);

    /// <summary>
    /// The order matters: prefs fills the store before the runtime is created on it, and the log is
    /// subscribed before the load so that messages from building the scene reach Lines. configure
    /// is only passed on here; it runs inside Build, once the manager has its default lists.
    /// </summary>
    public GarageFixture((AnimalType Kind, Count_Of_Animal Count)[] teams, int sleighs = 3, Action<InMemoryPreferenceStore>? prefs = null,
        Action<AnimalManager>? configure = null)
    {
        Prefs = new InMemoryPreferenceStore();
        prefs?.Invoke(Prefs);
        Runtime = new Runtime(Prefs);
        Runtime.Log.EchoToStandardError = false;
        Runtime.Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
        // The settings asset is loaded once per process and names its sounds: they must be known here.
        Content.Sounds.SoundLibrary.Register(Runtime.Clips);
        // Gives the other scene names a single marker object each, so that a switch to one of them
        // shows in Scene without real content.
        foreach (var scene in new[] { "Loading", "LevelSelection", "MainMenu", "GamePlay" })
            Runtime.Scenes.Register(scene, _ => new SceneObject(scene + "Marker", Runtime));
        Runtime.Scenes.Register(SceneName, _ => Build(teams, sleighs, configure));
        Runtime.Scenes.Load(SceneName);
        Runtime.Step(Frame);
    }

    public Runtime Runtime { get; }
    public InMemoryPreferenceStore Prefs { get; }
    public List<(string Message, LogKind Kind)> Lines { get; } = new();
    public AnimalManager Manager { get; private set; } = null!;
    public SceneObject Camera { get; private set; } = null!;
    public UiText CoinsText { get; private set; } = null!;
    public List<SceneObject> TeamModels { get; } = new();
    public List<SceneObject> SleighModels { get; } = new();
    public SceneObject SleighStage { get; private set; } = null!;
    public SceneObject AnimalPhaseObject { get; private set; } = null!;
    public SceneObject SleighPhaseObject { get; private set; } = null!;

    public string Scene => Runtime.Scenes.ActiveSceneName;
    public Vector3 CameraAt => Camera.Transform.Position;

    /// <summary>The one team model switched on, or -1 when none or several are.</summary>
    public int TeamShown => Shown(TeamModels);
    public int SleighShown => Shown(SleighModels);

    /// <summary>Runs a button operation as its binding would, then lets a frame pass.</summary>
    public void Press(Action<AnimalManager> operation)
    {
        operation(Manager);
        Runtime.Step(Frame);
    }

    public void Next() => Press(m => m.selectAnimalNextBtn());
    public void Previous() => Press(m => m.selectAnimalPrevBtn());
    public void NextScreen() => Press(m => m.showNextButtonScene());
    public void Back() => Press(m => m.showBackButtonScene());

    /// <summary>Where a viewpoint marker made by <see cref="Viewpoint"/> stands.</summary>
    public static Vector3 ViewpointAt(int list, int entry) => new(list * 10, 1 + entry, 5);

    /// <summary>
    /// Position and angles both depend on list and entry, so a camera that took the wrong marker
    /// can be told apart. List 1, entry 2 stands at (10, 3, 5) with angles (10, 41, 0).
    /// </summary>
    public static Transform Viewpoint(Runtime runtime, int list, int entry)
    {
        var o = new SceneObject($"View{list}.{entry}", runtime);
        o.Transform.Position = ViewpointAt(list, entry);
        o.Transform.EulerAngles = new Vector3(10, 20 * entry + list, 0);
        return o.Transform;
    }

    /// <summary>
    /// Looks at each model's own switch, not at its parents. With models 0 and 2 on, the count is 2
    /// and the result is -1, so a test expecting an index also fails when an old model was left on.
    /// </summary>
    private static int Shown(List<SceneObject> models)
    {
        var on = models.Select((m, i) => (m, i)).Where(p => p.m.ActiveSelf).ToList();
        return on.Count == 1 ? on[0].i : -1;
    }

    private void Build((AnimalType Kind, Count_Of_Animal Count)[] teams, int sleighs, Action<AnimalManager>? configure)
    {
        new SceneObject("SoundManager", Runtime).AddComponent<SoundManager>();
        Camera = new SceneObject("Main Camera", Runtime) { Tag = "MainCamera" };
        Camera.Transform.Position = CameraStart;
        CoinsText = new SceneObject("TotalCoinsText", Runtime).AddComponent<UiText>();
        var nextButton = new SceneObject("SelectButton", Runtime);
        SleighStage = new SceneObject("SleighStage", Runtime);
        SleighStage.SetActive(false);
        AnimalPhaseObject = new SceneObject("TeamCaption", Runtime);
        SleighPhaseObject = new SceneObject("SleighCaption", Runtime);
        SleighPhaseObject.SetActive(false);
        // Models are created switched off, so one found on was switched on afterwards. They enter
        // the fixture's lists and the manager's in the same order, so TeamShown and SleighShown
        // also index the manager's lists, unless configure rearranges those.
        Manager = new SceneObject("AnimalManager", Runtime).AddComponent<AnimalManager>(m =>
        {
            m.cam = Camera;
            m.totalCoinsText = CoinsText;
            m.nextScreenButton = nextButton;
            m.sleighSelectionScene = SleighStage;
            m.animalSelectionObjects.Add(AnimalPhaseObject);
            m.sleighSelectionObjects.Add(SleighPhaseObject);
            for (int i = 0; i < teams.Length; i++)
            {
                var model = Off("Team" + i);
                TeamModels.Add(model);
                m.animalsWithPropsArray.Add(new AnimalsWithProps { animalType = teams[i].Kind, count_Of_Animal = teams[i].Count, animalModel = model });
            }
            for (int s = 0; s < sleighs; s++)
            {
                var model = Off("Sleigh" + s);
                SleighModels.Add(model);
                m.sleighWithProperties.Add(new SleighWithProperties { sleighModel = model });
            }
            // One viewpoint per size in both default lists: list 0 for animals, list 1 for sleighs.
            var sizes = new[] { Count_Of_Animal.Two, Count_Of_Animal.Four, Count_Of_Animal.Six };
            for (int k = 0; k < sizes.Length; k++)
            {
                m.animalSelectionCamera.Add(new AnimalSelectionCamera { count_Of_Animal = sizes[k], animalSelectionCam = Viewpoint(Runtime, 0, k) });
                m.sleighSelectionCamera.Add(new SleighSelectionCamera { count_Of_Animal = sizes[k], sleighSelectionCam = Viewpoint(Runtime, 1, k) });
            }
            // Runs last so that a test can replace or extend the defaults set above.
            configure?.Invoke(m);
        });
    }

    private SceneObject Off(string name)
    {
        var o = new SceneObject(name, Runtime);
        o.SetActive(false);
        return o;
    }
}

/*
 * Builds a complete but tiny game-play scene in memory, so that the controller and timer can be
 * tested without the real town. The constructor fills the preferences, creates the runtime,
 * registers the scene and loads it; loading calls Build, which creates the objects and hands them
 * to the controller. Tests then press OK, run frames and read Lines, Prefs and the object
 * switches. OK must be pressed before the clock matters, because each level's OK event is what
 * resumes the timer.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// A small game-play scene: two teams with two sleighs each, Santa, a camera rig, the HUD texts, the
/// objective screen and both dialogs, and two levels (or one per given time) of every timed mode plus the free mode, each level
/// with its own start points, time, root and switched objects.
/// </summary>
public sealed class LevelFixture
{
    public const float Frame = 1f / 60f;
    public const string SceneName = "LevelFixture";

    /// <summary>
    /// The prefs action runs before the runtime and scene exist, so the stored mode, level and
    /// coins are there when the controller first reads them. The configure action runs last in the
    /// controller's own set-up and can replace anything set there.
    /// </summary>
    public LevelFixture(Action<InMemoryPreferenceStore>? prefs = null, Action<GameController>? configure = null, float[]? times = null,
        Dictionary<string, string>? terms = null)
    {
        Prefs = new InMemoryPreferenceStore();
        prefs?.Invoke(Prefs);
        Runtime = new Runtime(Prefs);
        Runtime.Log.EchoToStandardError = false;
        // Listening starts before the scene loads, so messages logged while it is built are
        // collected too.
        Runtime.Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
        // The settings asset is loaded once per process and names its sounds: they must be known here.
        Content.Sounds.SoundLibrary.Register(Runtime.Clips);
        // Two levels of 90 and 60 seconds are the default. A given array needs at least one entry,
        // since Record reads its last one for levels beyond its end.
        levelTimes = times ?? [90, 60];
        if (terms != null) Localization.Of(Runtime).AddTerms("en-US", "English", terms);
        Runtime.Scenes.Register(SceneName, _ => Build(configure));
        // The result scene is only a marker object, enough for a test to see that the game has
        // moved on.
        Runtime.Scenes.Register("GameComplete", _ => new SceneObject("ResultMarker", Runtime));
        // The result is kept per runtime in a static member, and it starts as Successful. A test
        // that wants to see it become Successful must set something else first.
        GameController.levelCompleteStatus[Runtime] = LevelCompleteStatus.Successful;
        Runtime.Scenes.Load(SceneName);
        // One frame has passed when the constructor returns, so a test starts with a scene that
        // has been stepped once.
        Runtime.Step(Frame);
    }

    private readonly float[] levelTimes;

    public Runtime Runtime { get; }
    public InMemoryPreferenceStore Prefs { get; }
    /// <summary>
    /// Holds the log and, as plain messages, the "started" lines that the levels' OK events add, in
    /// the order they came.
    /// </summary>
    public List<(string Message, LogKind Kind)> Lines { get; } = new();
    /// <summary>
    /// These properties are null until Build has run, which happens within the constructor. A
    /// configure action should use its argument, because Controller is assigned only after that
    /// action returns.
    /// </summary>
    public GameController Controller { get; private set; } = null!;
    public Timer Timer { get; private set; } = null!;
    public UiText TimerText { get; private set; } = null!;
    public UiText ObjectiveText { get; private set; } = null!;
    public SceneObject Santa { get; private set; } = null!;
    public SceneObject CameraRig { get; private set; } = null!;
    public SceneObject MainCamera { get; private set; } = null!;
    public SceneObject[] Teams { get; } = new SceneObject[2];
    public SceneObject[][] Sleighs { get; } = [new SceneObject[2], new SceneObject[2]];

    public string Scene => Runtime.Scenes.ActiveSceneName;

    /// <summary>
    /// Inactive objects are found as well, so a dialog that is off can be looked up; a misspelt
    /// name throws instead of passing for off.
    /// </summary>
    public SceneObject Object(string name) => Runtime.FindAny(name) ?? throw new InvalidOperationException($"no object '{name}'");
    /// <summary>
    /// An object below an inactive parent counts as off, even when its own switch is on.
    /// </summary>
    public bool IsOn(string name) => Object(name).ActiveInHierarchy;

    public void Run(float realSeconds)
    {
        // Steps are counted in real time, whatever the time scale: 2.9 s is 174 frames and 3.05 s
        // is 183, even while the game is slowed to 0.01.
        int frames = (int)Math.Round(realSeconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Runs frames until the countdown text changes, at most a number of frames.</summary>
    public string NextTick(int maxFrames = 100_000)
    {
        // If the text does not change within the limit, the old text is returned and nothing is
        // thrown. The default of 100,000 frames is about 28 minutes of real time.
        var before = TimerText.Text;
        for (int i = 0; i < maxFrames && TimerText.Text == before; i++) Runtime.Step(Frame);
        return TimerText.Text;
    }

    /// <summary>
    /// The click must be accepted, so a test that presses OK while the button refuses stops here.
    /// </summary>
    public void PressOk() => Assert.True(Object("ObjectiveOkButton").GetComponent<UiButton>()!.Click());

    private void Build(Action<GameController>? configure)
    {
        var hud = new SceneObject("Hud", Runtime);
        TimerText = new SceneObject("TimeText", hud).AddComponent<UiText>();
        var hurry = new SceneObject("HurryText", hud);
        Timer = new SceneObject("Timer", Runtime).AddComponent<Timer>(t => { t.TimerText = TimerText; t.HurryText = hurry; });

        Santa = new SceneObject("Santa", Runtime);
        CameraRig = new SceneObject("FreeLookCameraRig", Runtime);
        MainCamera = new SceneObject("MainCamera", CameraRig) { Tag = "MainCamera" };
        var teams = new List<AnimalsArray>();
        for (int t = 0; t < 2; t++)
        {
            Teams[t] = new SceneObject("Team" + t, Runtime);
            var entry = new AnimalsArray { animal = Teams[t] };
            for (int s = 0; s < 2; s++) entry.animalSleigh.Add(Sleighs[t][s] = new SceneObject($"Team{t}Sleigh{s}", Teams[t]));
            teams.Add(entry);
        }

        var objective = new SceneObject("ObjectiveScreen", Runtime);
        ObjectiveText = new SceneObject("ObjectiveText", objective).AddComponent<UiText>(t => t.Text = "scene text");
        var ok = new SceneObject("ObjectiveOkButton", objective).AddComponent<UiButton>();
        // The objective screen and both dialogs start switched off, so when a test finds one on,
        // the game has opened it.
        objective.SetActive(false);
        var complete = new SceneObject("LevelCompleteDialog", Runtime);
        complete.SetActive(false);
        var failed = new SceneObject("LevelFailedDialog", Runtime);
        failed.SetActive(false);

        var shared = new SceneObject("SharedProp", Runtime);
        Controller = new SceneObject("GameController", Runtime).AddComponent<GameController>(g =>
        {
            g.Santa = Santa;
            g.freeLookCamera = CameraRig.Transform;
            g.mainCamera = MainCamera;
            g.animalsWithSleighArray = teams;
            g.showObjectiveScreen = true;
            g.objectiveScreen = objective;
            g.objectiveText = ObjectiveText;
            g.objectiveOkButton = ok;
            g.gameCompleteDialog = complete;
            g.gameFailedDialog = failed;
            // Each mode gets at least two levels even when one time is given; with ten times it
            // gets ten.
            for (int i = 0; i < Math.Max(2, levelTimes.Length); i++)
            {
                g.levelInfo.Add(Record(new LevelInfo(), "Delivery", i, shared));
                g.ridingInfo.Add(Record(new RidingInfo(), "Riding", i, shared));
                g.flyingInfo.Add(Record(new FlyingInfo(), "Flying", i, shared));
            }
            var freeRoot = new SceneObject("FreeRoot", Runtime);
            // The free mode's root starts switched off, so a test can tell whether the free mode
            // has turned it on.
            freeRoot.SetActive(false);
            g.freeMode = new FreeModeInfo
            {
                vehiclePosition = Marker("FreeTeamStart", new Vector3(-50, 0, -50), 45),
                personPosition = Marker("FreeSantaStart", new Vector3(-52, 0, -50), 45),
                parentLevelObject = freeRoot,
                objectsToEnable = [Off("FreeOn")],
                objectsToDisable = [new SceneObject("FreeOff", Runtime)],
            };
            configure?.Invoke(g);
        });
        // As the level builder binds it in the game.
        ok.OnClick.Add(Controller.objectiveOkClickListener);
    }

    /// <summary>Level i of a mode: starts at distinct points, its own time, root, OK event and switched objects.</summary>
    private T Record<T>(T record, string mode, int i, SceneObject shared) where T : TimedLevelRecord
    {
        var root = new SceneObject($"{mode}{i}Root", Runtime);
        float x = (mode.Length * 10) + i;
        // Team and Santa differ by 10 degrees of yaw and 3 units in z, so a test can tell one
        // marker from the other: for level 1 the yaws are 90 and 100.
        record.sleighPosition = Marker($"{mode}{i}TeamStart", new Vector3(x, 0, 5), 90 * i);
        record.personPosition = Marker($"{mode}{i}SantaStart", new Vector3(x, 0, 2), 90 * i + 10);
        // Levels beyond the given times reuse the last one: with only 5 given, levels 0 and 1 both
        // last 5 seconds.
        record.levelTime = levelTimes[Math.Min(i, levelTimes.Length - 1)];
        record.parentLevelObject = root;
        string key = $"{mode}{i}Objective";
        record.objectiveInfo.term = new LocalizedString(key);
        // The line is added only when the level's OK event runs, so Lines shows which level was
        // started and how often.
        record.objectiveInfo.objectiveOkEvent.Add($"{mode}{i} started", () => Lines.Add(($"{mode}{i} started", LogKind.Message)));
        record.objectiveInfo.objectiveOkEvent.Add("Timer.ResumeTimer", () => Timer.ResumeTimer());
        var on = Off($"{mode}{i}On");
        // This object is in both the enable and the disable list, so its final state tells which
        // list was applied last.
        var both = Off($"{mode}{i}Both");
        record.objectsToEnable = [on, both];
        record.objectsToDisable = [both, new SceneObject($"{mode}{i}Off", Runtime)];
        // Every level switches the shared prop on; only the chosen level's list runs.
        record.objectsToEnable.Add(shared);
        return record;
    }

    private Transform Marker(string name, Vector3 position, float yaw)
    {
        var o = new SceneObject(name, Runtime);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return o.Transform;
    }

    /// <summary>
    /// Makes an object that starts off, so that finding it on later proves the enable list ran.
    /// </summary>
    private SceneObject Off(string name)
    {
        var o = new SceneObject(name, Runtime);
        o.SetActive(false);
        return o;
    }
}

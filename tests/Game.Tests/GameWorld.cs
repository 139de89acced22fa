using Sleighbound.Content;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests;

/// <summary>The whole game, headless, on an in-memory preference store.</summary>
public sealed class GameWorld
{
    public const float Frame = 1f / 60f;

    public GameWorld(Action<InMemoryPreferenceStore>? beforeStart = null) : this(new InMemoryPreferenceStore(), beforeStart) { }

    /// <summary>The game started on a store an earlier run left, as after a restart.</summary>
    public GameWorld(InMemoryPreferenceStore prefs, Action<InMemoryPreferenceStore>? beforeStart = null)
    {
        Prefs = prefs;
        beforeStart?.Invoke(Prefs);
        Runtime = new Runtime(Prefs);
        Runtime.Log.EchoToStandardError = false;
        Runtime.Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
        ContentCatalog.Register(Runtime);
    }

    public Runtime Runtime { get; }
    public InMemoryPreferenceStore Prefs { get; }
    public List<(string Message, Engine.Logging.LogKind Kind)> Lines { get; } = new();

    /// <summary>Loads a scene and runs its first frame.</summary>
    public GameWorld Open(string scene)
    {
        Runtime.Scenes.Load(scene);
        Runtime.Step(Frame);
        return this;
    }

    public void Run(float realSeconds)
    {
        int frames = (int)Math.Round(realSeconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public string Scene => Runtime.Scenes.ActiveSceneName;

    /// <summary>Runs a play-through script of the repository from start-up, as the executable does; answers its exit code and output.</summary>
    public (int Exit, string Output) RunScript(string repoRelativePath) => RunScriptLines(File.ReadAllLines(RepoFile(repoRelativePath)));

    /// <summary>Runs the lines of a play-through script from start-up, as the executable does; with <paramref name="fromStartUp"/> false, on from where the last run left the game.</summary>
    public (int Exit, string Output) RunScriptLines(IReadOnlyList<string> lines, bool fromStartUp = true, Engine.Hosting.IFrameHost? host = null)
    {
        if (fromStartUp) Runtime.Scenes.Load(PrefsConstants.START_UP_LOADING_SCENE_NAME);
        host ??= new Engine.Hosting.HeadlessHost(Runtime);
        var output = new StringWriter();
        var driver = new Engine.Hosting.ScriptDriver(host, new Engine.Hosting.ScriptHooks { SwitchScene = scene => global::Velcast.SceneSwitch.To(Runtime, scene), Go = Scripting.PlayerGuide.Go }, output);
        if (fromStartUp) host.Frame();
        int exit = driver.Run(lines.ToArray());
        return (exit, output.ToString());
    }

    public static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sleighbound.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }
}

using Sleighbound.App;
using Sleighbound.Content;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Packages.Localization;
using Sleighbound.Scripting;
using Velcast;

if (OperatingSystem.IsWindows()) ParentConsole.Attach();
Options options;
try { options = Options.Parse(args); }
catch (ArgumentException e)
{
    if (e.Message.Length > 0) Console.Error.WriteLine($"sleighbound: {e.Message}");
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.Help || options.Version)
{
    Console.WriteLine(options.Help ? Options.HelpText : Options.VersionText);
    return 0;
}
if (options.IconPath != null)
{
    bool ico = options.IconPath.EndsWith(".ico", StringComparison.OrdinalIgnoreCase);
    if (ico ? Sleighbound.Desktop.WindowIcon.WriteIco(options.IconPath) : Sleighbound.Desktop.WindowIcon.WritePng(options.IconPath)) return 0;
    Console.Error.WriteLine($"sleighbound: could not write the icon to {options.IconPath}");
    return 1;
}

string[]? script = null;
if (options.Script != null)
{
    try { script = File.ReadAllLines(options.Script); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"sleighbound: cannot read script {options.Script}: {e.Message}");
        return 2;
    }
}

var runtime = new Runtime(seed: options.Seed);
// A script never plays on the player's own save unless told to: without --prefs it gets a fresh one.
using var scratch = script != null && options.PrefsPath == null ? ScratchStore.Make() : null;
if (scratch != null) Console.WriteLine($"script: no --prefs given: playing on a fresh temporary store, {scratch.PrefsPath} (removed afterwards)");
using var logFile = script == null ? LogFile.Start(DesktopFolders.LogPath(), runtime.Log) : null;
runtime.App.PicturesFolder = DesktopFolders.Pictures() ?? "";
// The player's first start speaks the system's language; scripts start in the default one, as tests expect.
if (script == null) Localization.Of(runtime).FirstRunLanguage = SystemLocale();
SqlitePreferenceStore prefs;
StoreLock storeLock;
var prefsPath = scratch?.PrefsPath ?? options.PrefsPath ?? SqlitePreferenceStore.DefaultPath();
try
{
    // Two copies on one file would each keep their own coins and the last to write would win.
    storeLock = StoreLock.Take(prefsPath);
    try { prefs = SqlitePreferenceStore.Open(prefsPath, runtime.Log.Error); }
    catch { storeLock.Dispose(); throw; }
}
catch (StoreInUseException e)
{
    Console.Error.WriteLine($"sleighbound: {e.Message}");
    if (!options.Headless)
        Sleighbound.Desktop.MessageWindow.Show("Sleighbound is already running",
            "Sleighbound is already running\nAnother copy of the game is playing on this save. Close it first: " +
            $"two copies on one save would each keep their own coins.\n\n({e.LockPath})");
    return 1;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"sleighbound: {e.Message}");
    return 1;
}
using var heldLock = storeLock;
using var store = prefs;
// Disposed first: its last try to save what the file refused comes before the file closes.
using var guarded = new GuardedPreferenceStore(store, runtime.Log);
guarded.MayRecreate = heldLock.Renew;
runtime.Prefs = guarded;
runtime.InputTaken += guarded.Poll;
// the ghosts of best runs live beside the preference file, one file a level
var ghosts = GhostShelf.Of(runtime);
ghosts.folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath)) ?? ".", "ghosts");
ghosts.raced = options.GhostPath;
ContentCatalog.Register(runtime);
if (options.Console) LogConsole.ShowFromStart(runtime);
runtime.Scenes.Load(PrefsConstants.START_UP_LOADING_SCENE_NAME);

var hooks = new ScriptHooks { SwitchScene = scene => SceneSwitch.To(runtime, scene), Go = PlayerGuide.Go };
return options.Headless ? RunHeadless() : WindowRunner.Run(runtime, options, script, hooks);

int RunHeadless()
{
    var host = new HeadlessHost(runtime, options.FrameTime);
    var driver = new ScriptDriver(host, hooks, Console.Out);   // listens to the log from the first frame on
    host.Frame();
    // The script cannot be null here: Parse refuses --headless without --script, and the options
    // that skip that check have already returned above.
    return driver.Run(script!);
}

static string? SystemLocale()
{
    foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value) return Localization.FromLocale(value);
    return Localization.FromLocale(UserLocale.Name());
}

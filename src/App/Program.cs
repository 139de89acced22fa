using Sleighbound.App;
using Sleighbound.Content;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Prefs;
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
SqlitePreferenceStore prefs;
try { prefs = SqlitePreferenceStore.Open(options.PrefsPath ?? SqlitePreferenceStore.DefaultPath(), runtime.Log.Error); }
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"sleighbound: {e.Message}");
    return 1;
}
using var store = prefs;
// Disposed first: its last try to save what the file refused comes before the file closes.
using var guarded = new GuardedPreferenceStore(store, runtime.Log);
runtime.Prefs = guarded;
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
    return driver.Run(script!);
}

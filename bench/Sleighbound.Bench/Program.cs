/*
 * Picks a measurement from the command line and turns its outcome into an exit code. With `run`
 * first, the second argument selects one method of the run classes, after a display check for the
 * modes that need one. Without it, Orchestra.Run's result is the exit code. Bad arguments give 2,
 * a missing display 1.
 */
using Sleighbound.Bench;
using Sleighbound.Desktop;

// The game's bench: `Sleighbound.Bench [--quick]` runs every measurement a few times, each in a process
// of its own, and prints one line per figure. `Sleighbound.Bench run MODE [--quick]` is one such run.
bool quick = args.Contains("--quick");
if (args.Length > 0 && args[0] == "run")
{
    if (args.Length < 2) return Usage();
    // A mode added to the switch below that opens a window must be named here too, or it skips the
    // display check.
    bool needsWindow = args[1] is "drive" or "fly" or "drive-low" or "fly-low" or "effects-drive" or "effects-fly" or "ratio" or "peak" or "start" or "survey" or "replay-check" or "parts" or "crowd" or "crowd-low" or "crowd-full-detail" or "render-scale";
    if (needsWindow && !WindowHost.DisplayAvailable())
    {
        Console.Error.WriteLine("bench: this run needs a display; run ./bench.sh, which uses a virtual one");
        return 1;
    }
    switch (args[1])
    {
        case "logic": HeadlessRuns.Logic(quick); break;
        case "build": HeadlessRuns.Build(quick); break;
        case "switch": HeadlessRuns.Switches(quick); break;
        // The figure's name steers Frames: it cuts "-frame-ms" off to name the related figures,
        // and exactly "drive-frame-ms" adds the level-start and allocation figures.
        case "drive": WindowRuns.Frames("drive-frame-ms", Session.DriveLevel, quick); break;
        case "fly": WindowRuns.Frames("fly-frame-ms", Session.FlyLevel, quick); break;
        case "drive-low": WindowRuns.Frames("drive-frame-low-ms", Session.DriveLevel, quick, fullEffects: false); break;
        case "fly-low": WindowRuns.Frames("fly-frame-low-ms", Session.FlyLevel, quick, fullEffects: false); break;
        // One window a process: raylib does not take a second window in the same process well.
        case "effects-drive": WindowRuns.EffectsCost("effects-drive-ms", Session.DriveLevel, quick); break;
        case "effects-fly": WindowRuns.EffectsCost("effects-fly-ms", Session.FlyLevel, quick); break;
        case "ratio": WindowRuns.Ratio(quick); break;
        case "crowd": WindowRuns.Crowd(quick, reduced: false); break;
        case "crowd-low": WindowRuns.Crowd(quick, reduced: true); break;
        case "crowd-full-detail": WindowRuns.Crowd(quick, reduced: false, fullDetail: true); break;
        case "render-scale": WindowRuns.RenderScaleCost(quick); break;
        case "start": AppRuns.Start(quick); break;
        case "peak": AppRuns.Peak(quick); break;
        // Frames per level at 1/60 s each, so 2 or 10 seconds, after 30 warm-up frames left out of
        // the figures.
        case "survey": WindowRuns.Survey(quick ? 120 : 600); break;
        case "parts": WindowRuns.Parts(quick); break;
        // The differing-pixel count is reduced to 0 or 1, since Unix keeps only an exit code's low
        // 8 bits and 256 would read as success.
        case "replay-check": return WindowRuns.ReplayCheck(args.Length > 2 ? args[2] : Path.GetTempPath()) == 0 ? 0 : 1;
        default: return Usage();
    }
    return 0;
}
// `--quick run drive` ends here with 2, as `run` must come first.
if (args.Any(a => a != "--quick")) return Usage();
return Orchestra.Run(quick);

static int Usage()
{
    Console.Error.WriteLine("usage: Sleighbound.Bench [--quick] | Sleighbound.Bench run logic|build|switch|drive|fly|drive-low|fly-low|effects-drive|effects-fly|ratio|crowd|crowd-low|crowd-full-detail|render-scale|start|peak|survey|parts [--quick] | Sleighbound.Bench run replay-check DIR");
    return 2;
}

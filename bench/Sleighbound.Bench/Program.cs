using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Bench;
using Sleighbound.Content;
using Sleighbound.Desktop;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

// Frame times of the window: a field of static boxes through the engine (merged by the renderer),
// the same merged mesh drawn by raylib directly, the showcase town, and the game-play scene. Run under a display:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Sleighbound.Bench [boxes] [frames]
int boxes = args.Length > 0 ? int.Parse(args[0]) : 3000;
int frames = args.Length > 1 ? int.Parse(args[1]) : 300;
const int warmUp = 30;

if (!WindowHost.DisplayAvailable())
{
    Console.Error.WriteLine("bench: needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
    return 1;
}

var runtime = new Runtime();
runtime.Log.EchoToStandardError = false;
ContentCatalog.Register(runtime);
runtime.Scenes.Register("BoxField", () => BoxField.Build(boxes));
using var host = new WindowHost(runtime, 1f / 60f);

var rows = new List<(string Mode, Stats Stats, string Note)>();

runtime.Scenes.Load("BoxField");
var engine = Measure(() => host.Frame());
rows.Add(($"engine: {boxes} static boxes", engine, $"{host.DrawCalls} draw calls, {host.Triangles} triangles"));

var (direct, calls, tris) = BoxField.DrawDirect(boxes, warmUp, frames);
rows.Add(($"raylib direct: the same merged mesh", direct, $"{calls} draw calls, {tris} triangles"));

runtime.Scenes.Register("Empty", () => { });
runtime.Scenes.Load("Empty");
var empty = Measure(() => host.Frame());
rows.Add(("engine: empty scene", empty, "clear and present only"));

runtime.Scenes.Load("Showcase");
for (int i = 0; i < 10; i++) host.Frame();
var showcase = Measure(() => host.Frame());
rows.Add(("engine: showcase town with UI", showcase, $"{host.DrawCalls} draw calls, {host.Triangles} triangles (main view and map)"));

// The game-play scene of the first delivery, its objective read: the town, the team, the HUD and the town's traffic.
runtime.Prefs.SetInt("SelectedMode", 0);
runtime.Prefs.SetInt("SelectedLevel", 0);
runtime.Scenes.Load("GamePlay");
for (int i = 0; i < 10; i++) host.Frame();
runtime.FindAny("ObjectiveOkButton")?.GetComponent<Sleighbound.Engine.Ui.UiButton>()?.Click();
for (int i = 0; i < 60; i++) host.Frame();
var gamePlay = Measure(() => host.Frame());
rows.Add(("engine: game-play, first delivery", gamePlay, $"{host.DrawCalls} draw calls, {host.Triangles} triangles (main view and map)"));

Console.WriteLine($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {warmUp} warm-up frames, {frames} measured; ms per whole frame (step, draw, present)");
Console.WriteLine("| scene | median | p10 | p90 | what was drawn |");
Console.WriteLine("|---|---|---|---|---|");
foreach (var (mode, s, note) in rows)
    Console.WriteLine($"| {mode} | {s.Median:0.00} | {s.P10:0.00} | {s.P90:0.00} | {note} |");
return 0;

Stats Measure(Action frame)
{
    var times = new List<double>();
    for (int i = 0; i < warmUp + frames; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        frame();
        if (i >= warmUp) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }
    return Stats.Of(times);
}

/*
 * Plays one level script headless and writes a trace to a text file for reading. Environment
 * variables choose the script, a driver runs its lines against a fresh world, and the local `Go`
 * function replaces the driver's usual movement hook so that each attempt is logged. Nothing is
 * asserted, so the test fails only when something throws.
 */
using Sleighbound.Game.Tests.Level;
namespace Sleighbound.Game.Tests.Scratch;
public class ScratchTests
{
    [Fact]
    public void Trace()
    {
        int mode = int.Parse(Environment.GetEnvironmentVariable("SCRATCH_MODE") ?? "2");
        int level = int.Parse(Environment.GetEnvironmentVariable("SCRATCH_LEVEL") ?? "7");
        bool fast = Environment.GetEnvironmentVariable("SCRATCH_FAST") == "1";
        // A script file named in the environment wins over mode, level and speed, which then have
        // no effect.
        var lines = Environment.GetEnvironmentVariable("SCRATCH_SCRIPT") is { } f ? File.ReadAllLines(f).ToList() : LevelScripts.For(mode, level, fast ? LevelScripts.Fastest : LevelScripts.Slowest);
        var world = new GameWorld();
        var rt = world.Runtime;
        rt.Scenes.Load(PrefsConstants.START_UP_LOADING_SCENE_NAME);
        var host = new Engine.Hosting.HeadlessHost(rt);
        var output = new StringWriter();
        string? Go(Engine.Hosting.IFrameHost h, string name, float timeout)
        {
            // Each try gets a timeout of 1 and `t` counts tries: a timeout of 2.5 allows three, at
            // 0, 1 and 2. Null from the guide means arrival.
            for (float t = 0; t < timeout; t += 1)
            {
                var r = Content.Levels.PlayerGuide.Go(h, name, 1);
                var m = rt.FindAny("Harness")?.Transform;
                var fl = SleighAirController.Instance;
                var ti = fl == null ? (object)"-" : typeof(SleighAirController).GetField("turnInput", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(fl!) ?? 0f;
                output.WriteLine($"    {name} t={t} pos={m?.Position} eul={m?.EulerAngles} turn={ti} K={rt.Input.GetKey(Sleighbound.Engine.Input.Key.K)} H={rt.Input.GetKey(Sleighbound.Engine.Input.Key.H)} log={string.Join(",", world.Lines.TakeLast(6).Select(l => l.Message))} -> {r}");
                if (r == null) return null;
            }
            return "timeout";
        }
        var driver = new Engine.Hosting.ScriptDriver(host, new Engine.Hosting.ScriptHooks { SwitchScene = global::Velcast.SceneSwitch.To, Go = Go }, output);
        host.Frame();
        driver.Run(lines.ToArray());
        // Reached only when the run returns, so a throwing script leaves no new trace.
        File.WriteAllText("/tmp/levels-scratch.txt", output.ToString());
    }
}

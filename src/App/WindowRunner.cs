using Sleighbound.Desktop;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.App;

/// <summary>Opens the game in a window; a script, when given, drives it frame by frame.</summary>
public static class WindowRunner
{
    /// <summary>Set to 1, the window says on standard error when each scene's first frame is on screen.</summary>
    public const string FirstFrameMarks = "SLEIGHBOUND_FIRST_FRAME_MARKS";

    public static int Run(Runtime runtime, Options options, string[]? script, ScriptHooks hooks)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("sleighbound: no display to open a window on (DISPLAY is not set). Run ./play.sh, which uses a virtual display, or use --headless --script FILE.");
            return 1;
        }
        using var host = new WindowHost(runtime, script != null ? options.FrameTime : null, remember: script == null);
        // The bench times the start from outside: it watches standard error for this line.
        if (Environment.GetEnvironmentVariable(FirstFrameMarks) == "1")
            host.FirstFramePresented += scene => Console.Error.WriteLine($"window: first frame of {scene} presented");
        if (script == null)
        {
            host.RunInteractive();
            return 0;
        }
        var driver = new ScriptDriver(host, hooks, Console.Out);
        host.Frame();
        return driver.Run(script);
    }
}

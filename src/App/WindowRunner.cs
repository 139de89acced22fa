using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.App;

/// <summary>Opens the game in a window; a script, when given, drives it frame by frame.</summary>
public static class WindowRunner
{
    public static int Run(Runtime runtime, Options options, string[]? script, ScriptHooks hooks)
    {
        Console.Error.WriteLine("sleighbound: the window is not available yet; use --headless --script FILE");
        return 1;
    }
}

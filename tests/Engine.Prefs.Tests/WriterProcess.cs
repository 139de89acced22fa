/*
 * Starts the PrefsWriter program for a test to follow through its piped output; the caller owns
 * the process and must stop and dispose it.
 */
using System.Diagnostics;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>The PrefsWriter child, built beside the tests, started with its output piped to the test.</summary>
internal static class WriterProcess
{
    public static Process Start(params string[] arguments)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "writer", "PrefsWriter.dll");
        Assert.True(File.Exists(writer), $"writer not built next to the tests: {writer}");
        // The dotnet command line sets this variable to its own host; without it, dotnet is looked
        // up on the search path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}

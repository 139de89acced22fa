using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Sleighbound.App;

/// <summary>
/// The Windows program is a window program, so it starts with no console of its own. Started from a
/// console (to play a script, or for --help), it writes to that one; started by a double-click, there is
/// none and nothing changes. Output already going to a file or pipe is left there.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class ParentConsole
{
    private const int StdOutput = -11, AttachParentProcess = -1;

    public static void Attach()
    {
        if (GetStdHandle(StdOutput) is 0 or -1) AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}

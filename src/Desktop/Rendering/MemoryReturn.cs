using System.Runtime;
using System.Runtime.InteropServices;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Hands memory freed at a scene switch back to the system. Freed GPU buffers (in software GL, the
/// process's own heap) and the garbage of the scene just left otherwise stay with the process, and
/// the resident size climbs level after level.
/// </summary>
internal static partial class MemoryReturn
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool trimMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Collects and compacts the managed heap, then gives the native heap's free pages back. Costs
    /// tens of milliseconds: for a frame nobody plays in, such as a loading screen's.
    /// </summary>
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (trimMissing) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { trimMissing = true; }
    }
}

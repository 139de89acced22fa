using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Sleighbound.App;

/// <summary>
/// The user's locale as the system names it ("zh-CN"), for where no environment variable says it. The
/// program runs with invariant globalization, so the current culture cannot tell: Windows is asked
/// directly; elsewhere the locale variables are all there is.
/// </summary>
internal static partial class UserLocale
{
    public static string? Name() => OperatingSystem.IsWindows() ? WindowsName() : null;

    [SupportedOSPlatform("windows")]
    private static unsafe string? WindowsName()
    {
        const int MaxLength = 85;   // LOCALE_NAME_MAX_LENGTH, with its terminating zero
        char* name = stackalloc char[MaxLength];
        int length = GetUserDefaultLocaleName(name, MaxLength);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}

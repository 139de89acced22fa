using System.Runtime.InteropServices;

namespace Sleighbound.Engine.Prefs;

/// <summary>
/// Which file a path names: its device and inode, and its type. A file deleted, or a folder removed and made
/// again, while it is open keeps its identity for the open handle but the path then names another (or none).
/// Where the system gives no inode, every regular file has the same identity and only presence counts.
/// </summary>
public readonly record struct FileIdentity(ulong Device, ulong Inode, FileKind Kind)
{
    /// <summary>What the path names now, following links; null when nothing is there.</summary>
    public static FileIdentity? Of(string path)
    {
        if (OperatingSystem.IsLinux() && LinuxStat(path, out var identity)) return identity;
        if (File.Exists(path)) return new FileIdentity(0, 0, FileKind.Regular);
        if (Directory.Exists(path)) return new FileIdentity(0, 0, FileKind.Directory);
        return null;
    }

    private static bool linuxStatMissing;

    // statx, because its buffer has one layout on every Linux architecture, unlike stat's.
    private static unsafe bool LinuxStat(string path, out FileIdentity? identity)
    {
        identity = null;
        if (linuxStatMissing) return false;
        const int AtCurrentFolder = -100;
        const uint WantTypeAndInode = 0x1 /* STATX_TYPE */ | 0x100 /* STATX_INO */;
        byte* buffer = stackalloc byte[256];
        int result;
        try { result = statx(AtCurrentFolder, path, 0, WantTypeAndInode, buffer); }
        catch (EntryPointNotFoundException)
        {
            linuxStatMissing = true;
            return false;
        }
        if (result != 0)
        {
            // Only "nothing there" is an answer; any other failure falls back to the plain checks.
            return Marshal.GetLastPInvokeError() is 2 /* ENOENT */ or 20 /* ENOTDIR */;
        }
        ushort mode = *(ushort*)(buffer + 28);
        ulong inode = *(ulong*)(buffer + 32);
        ulong device = ((ulong)*(uint*)(buffer + 136) << 32) | *(uint*)(buffer + 140);
        var kind = (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            _ => FileKind.Other,
        };
        identity = new FileIdentity(device, inode, kind);
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern unsafe int statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);
}

/// <summary>A regular file, a folder, or anything else (a pipe, a device, a socket).</summary>
public enum FileKind { Regular, Directory, Other }

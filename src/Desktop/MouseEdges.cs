using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Sleighbound.Desktop;

/// <summary>
/// The mouse buttons' presses as they happen, not only the state once a frame: a click pressed and
/// released between two polls (a touchpad tap, a quick finger) leaves raylib's state up, and would be
/// lost. raylib keeps no queue for the mouse, so the window library's button callback is chained: each
/// press is noted, then raylib's own callback runs as before. The callback's setter is found by name in
/// the raylib library's symbol table; where it cannot be (a stripped or foreign build) presses are read
/// from the state alone and one warning says so.
/// </summary>
internal static class MouseEdges
{
    private delegate void ButtonCallback(nint window, int button, int action, int mods);
    private delegate nint SetButtonCallback(nint window, nint callback);

    private const int Press = 1;
    private static readonly bool[] pressedSincePoll = new bool[3];
    private static ButtonCallback? ours;
    private static ButtonCallback? raylibs;

    /// <summary>Whether every press is seen, however short.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Right after the window is made.</summary>
    public static void Hook(Action<string> warn)
    {
        string? why = Find(out var setter);
        if (why != null)
        {
            warn($"Window: clicks shorter than a frame may be missed ({why})");
            return;
        }
        ours = Noted;
        var previous = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(setter)(GetWindowHandle(), Marshal.GetFunctionPointerForDelegate(ours));
        if (previous != 0) raylibs = Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
        Hooked = true;
    }

    /// <summary>Whether the button went down since the last call, and forgets it.</summary>
    public static bool TakePress(int button)
    {
        bool pressed = pressedSincePoll[button];
        pressedSincePoll[button] = false;
        return pressed;
    }

    private static void Noted(nint window, int button, int action, int mods)
    {
        if (action == Press && button >= 0 && button < pressedSincePoll.Length) pressedSincePoll[button] = true;
        raylibs?.Invoke(window, button, action, mods);
    }

    private static string? Find(out nint setter)
    {
        setter = 0;
        if (!OperatingSystem.IsLinux()) return "the button callback is looked up on Linux only";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return "raylib's library was not found";
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var known) || dladdr(known, out var info) == 0 || info.FileName == 0)
            return "raylib's library has no file";
        string? file = Marshal.PtrToStringUTF8(info.FileName);
        if (file == null || !File.Exists(file)) return "raylib's library has no file";
        long offset;
        try { offset = SymbolOffset(File.ReadAllBytes(file), "glfwSetMouseButtonCallback"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException) { return e.Message; }
        if (offset <= 0) return "raylib's library does not name its button callback";
        setter = info.Base + (nint)offset;
        return null;
    }

    /// <summary>The value of a symbol in a 64-bit little-endian ELF file's symbol table, or 0 when it has none.</summary>
    internal static long SymbolOffset(byte[] elf, string name)
    {
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return 0;
        var span = elf.AsSpan();
        long sections = BinaryPrimitives.ReadInt64LittleEndian(span[0x28..]);
        int size = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]), count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = Encoding.ASCII.GetBytes(name);
        for (int i = 0; i < count; i++)
        {
            var header = span.Slice((int)(sections + (long)i * size), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != 2) continue;   // a symbol table
            long at = BinaryPrimitives.ReadInt64LittleEndian(header[0x18..]), length = BinaryPrimitives.ReadInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            long names = BinaryPrimitives.ReadInt64LittleEndian(span.Slice((int)(sections + (long)link * size), 64)[0x18..]);
            for (long s = at; s + 24 <= at + length; s += 24)
            {
                var symbol = span.Slice((int)s, 24);
                var text = span[(int)(names + BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                if (text.Length > wanted.Length && text[wanted.Length] == 0 && text[..wanted.Length].SequenceEqual(wanted))
                    return BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
            }
        }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out DlInfo info);

    [DllImport("raylib", EntryPoint = "GetWindowHandle")]
    private static extern nint GetWindowHandle();
}

/*
 * Loads a whole 64-bit Windows program into memory and reads header fields at fixed little-endian
 * offsets. The constructor checks the signatures and collects the section table, which At needs to
 * turn a memory address into a file offset; IconSizes then walks the resource tree with Entries
 * and At.
 */
using System.Buffers.Binary;

namespace Sleighbound.App.Tests.Published;

/// <summary>Just enough of a Windows program file's header to read its subsystem and its icons.</summary>
public sealed class PeFile
{
    public const ushort WindowsGui = 2, WindowsConsole = 3;
    private const uint IconGroup = 14;

    private readonly byte[] bytes;
    private readonly int optionalHeader;
    private readonly (uint Rva, uint Size, uint RawAt)[] sections;

    public PeFile(string path)
    {
        bytes = File.ReadAllBytes(path);
        int pe = I32(0x3C);
        if (bytes[0] != 'M' || bytes[1] != 'Z' || I32(pe) != 0x4550) throw new InvalidDataException($"{path} is not a Windows program");
        int count = U16(pe + 6);
        optionalHeader = pe + 24;
        if (U16(optionalHeader) != 0x20B) throw new InvalidDataException($"{path} is not a 64-bit program");
        // The section table starts right after the optional header, whose size is stored at pe +
        // 20; each row takes 40 bytes.
        int table = optionalHeader + U16(pe + 20);
        sections = Enumerable.Range(0, count).Select(i => table + 40 * i)
            .Select(s => ((uint)I32(s + 12), (uint)I32(s + 8), (uint)I32(s + 20))).ToArray();
    }

    public ushort Subsystem => U16(optionalHeader + 68);

    /// <summary>The pixel sizes of the pictures in the program's first icon group (256 for the large one); empty without one.</summary>
    public int[] IconSizes()
    {
        uint resources = (uint)I32(optionalHeader + 112 + 2 * 8);
        if (resources == 0) return [];
        int root = At(resources);
        foreach (var (id, dir) in Entries(root, root))
        {
            if (id != IconGroup) continue;
            // Below the type come a name level and a language level; the first entry of each is
            // taken.
            var (_, names) = Entries(root, dir).First();
            var (_, language) = Entries(root, names).First();
            int data = At((uint)I32(language));
            int count = U16(data + 4);
            // The width is a single byte, so 256 does not fit and is stored as 0.
            return Enumerable.Range(0, count).Select(i => bytes[data + 6 + 14 * i] is 0 ? 256 : bytes[data + 6 + 14 * i]).ToArray();
        }
        return [];
    }

    // A resource directory's entries: (id, offset of what it points at, from the resource root).
    private IEnumerable<(uint Id, int Target)> Entries(int root, int dir)
    {
        int n = U16(dir + 12) + U16(dir + 14);
        for (int i = 0; i < n; i++)
        {
            uint id = (uint)I32(dir + 16 + 8 * i), to = (uint)I32(dir + 20 + 8 * i);
            // The top bit only marks a subdirectory, so it is masked off the offset.
            yield return (id, root + (int)(to & 0x7FFF_FFFF));
        }
    }

    /// <summary>
    /// With a section at 0x1000 whose data starts at 0x400 in the file, address 0x1010 gives 0x410.
    /// </summary>
    private int At(uint rva)
    {
        foreach (var (start, size, raw) in sections)
            if (rva >= start && rva < start + size) return (int)(raw + rva - start);
        throw new InvalidDataException($"address {rva:x} lies in no section");
    }

    private int I32(int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
    private ushort U16(int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
}

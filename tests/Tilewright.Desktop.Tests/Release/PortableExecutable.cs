/*
 * Reads the processor, subsystem and icons from the bytes of a 64-bit Windows program. Read
 * follows offsets from the MZ header to the PE header, the section table and the resource tree,
 * then pairs each entry of the first icon group with its image by id. Addresses in the file refer
 * to the loaded program, so Offset turns them into file positions through the section table. Wrong
 * signatures throw, while a program without icons gives empty lists.
 */
using System.Buffers.Binary;

namespace Tilewright.Desktop.Tests.Release;

/// <summary>Just enough of a Windows program's header and resources to see its subsystem and its icons.</summary>
public sealed class PortableExecutable
{
    public const int GuiSubsystem = 2, ConsoleSubsystem = 3;
    /// <summary>
    /// Ids at the top level of the resource tree: a group lists sizes and image ids, and the images
    /// are stored apart from it.
    /// </summary>
    private const int IconGroupType = 14, IconType = 3;

    public ushort Machine { get; }
    public int Subsystem { get; }
    /// <summary>The pixel sizes listed by the first icon group (256 is stored as 0).</summary>
    public IReadOnlyList<int> IconSizes { get; }
    /// <summary>The icon images themselves (PNG or bitmap bytes).</summary>
    public IReadOnlyList<byte[]> Icons { get; }

    private PortableExecutable(ushort machine, int subsystem, List<int> sizes, List<byte[]> icons)
    {
        Machine = machine; Subsystem = subsystem; IconSizes = sizes; Icons = icons;
    }

    /// <summary>
    /// The machine field alone. A precompiled (ReadyToRun) assembly names its processor there, mixed with its system
    /// for other systems than Windows; an assembly of IL only names the 32-bit x86.
    /// </summary>
    public static ushort MachineOf(byte[] file) =>
        BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C)) + 4));

    /// <summary>
    /// MacMix is combined with a processor by exclusive or: 0xAA64 ^ 0x4644 gives 0xEC20 for a
    /// precompiled macOS Arm assembly.
    /// </summary>
    public const ushort Amd64 = 0x8664, Arm64 = 0xAA64, MacMix = 0x4644;

    public static PortableExecutable Read(byte[] file)
    {
        var s = file.AsSpan();
        if (s[0] != 'M' || s[1] != 'Z') throw new InvalidDataException("no MZ header");
        int pe = BinaryPrimitives.ReadInt32LittleEndian(s[0x3C..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(s[pe..]) != 0x00004550) throw new InvalidDataException("no PE signature");
        // The COFF header follows the 4-byte signature and is 20 bytes long, with the optional
        // header right after it.
        int coff = pe + 4;
        ushort machine = BinaryPrimitives.ReadUInt16LittleEndian(s[coff..]);
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(s[(coff + 2)..]);
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(s[(coff + 16)..]);
        int optional = coff + 20;
        // The data directories start at offset 112 in this 64-bit layout only, so the check must
        // come before they are read.
        if (BinaryPrimitives.ReadUInt16LittleEndian(s[optional..]) != 0x20B) throw new InvalidDataException("not a 64-bit program");
        int subsystem = BinaryPrimitives.ReadUInt16LittleEndian(s[(optional + 68)..]);
        // data directory 2 (resources) of the PE32+ optional header
        uint resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(s[(optional + 112 + 2 * 8)..]);
        var table = new List<(uint va, uint size, uint raw)>();
        // The optional header's length is not fixed, so the section table is found from the size
        // stored in the file.
        int sectionTable = optional + optionalSize;
        for (int i = 0; i < sections; i++)
        {
            var h = s[(sectionTable + 40 * i)..];
            // The larger of the section's size in memory and in the file is kept, so an address
            // within either is found.
            table.Add((BinaryPrimitives.ReadUInt32LittleEndian(h[12..]), Math.Max(BinaryPrimitives.ReadUInt32LittleEndian(h[8..]), BinaryPrimitives.ReadUInt32LittleEndian(h[16..])),
                BinaryPrimitives.ReadUInt32LittleEndian(h[20..])));
        }
        // With a section at address 0x2000 stored at file position 0x600, address 0x2010 gives
        // 0x610.
        int Offset(uint rva)
        {
            foreach (var (va, size, raw) in table)
                if (rva >= va && rva < va + size) return (int)(raw + rva - va);
            throw new InvalidDataException($"address {rva:X} is in no section");
        }
        var sizes = new List<int>();
        var icons = new List<byte[]>();
        if (resourceRva == 0) return new PortableExecutable(machine, subsystem, sizes, icons);
        int root = Offset(resourceRva);

        // the resource tree: type, then name, then language; leaves point at the data
        IEnumerable<(uint id, int entry)> Entries(int directory)
        {
            // A directory has a 16-byte header, with its counts of named and numbered entries at
            // 12 and 14, and then 8 bytes for each entry.
            int named = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 12));
            int ids = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 14));
            for (int i = 0; i < named + ids; i++)
            {
                int e = directory + 16 + 8 * i;
                yield return (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(e)), e);
            }
        }
        // The top bit only marks a subdirectory; the rest is an offset from the root of the tree,
        // not from the parent directory.
        int Child(int entry) => root + (int)(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(entry + 4)) & 0x7FFFFFFF);
        // Takes an entry at the name level and follows its first language to a data record. That
        // record holds a program address, unlike the tree's own offsets, so it goes through
        // Offset.
        byte[] Leaf(int entry)
        {
            var lang = Entries(Child(entry)).First().entry;
            int data = Child(lang);
            uint rva = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(data));
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(data + 4));
            return file.AsSpan(Offset(rva), size).ToArray();
        }
        var byType = Entries(root).ToDictionary(e => e.id, e => Child(e.entry));
        if (!byType.TryGetValue(IconGroupType, out var groups)) return new PortableExecutable(machine, subsystem, sizes, icons);
        var group = Leaf(Entries(groups).First().entry);
        var images = byType.TryGetValue(IconType, out var i0) ? Entries(i0).ToDictionary(e => e.id, e => e.entry) : new();
        // The group has a 6-byte header with the count at 4, then 14 bytes for each icon: width
        // first, image id at 12.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var g = group.AsSpan(6 + 14 * i);
            sizes.Add(g[0] == 0 ? 256 : g[0]);
            ushort id = BinaryPrimitives.ReadUInt16LittleEndian(g[12..]);
            // An id without an image is skipped, so the two lists line up only when their counts
            // are equal.
            if (images.TryGetValue(id, out var imageEntry)) icons.Add(Leaf(imageEntry));
        }
        return new PortableExecutable(machine, subsystem, sizes, icons);
    }
}

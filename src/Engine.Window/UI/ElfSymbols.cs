/*
 * Walks the section headers of an ELF image held in memory, and for each full symbol table follows
 * its link to the string table that holds the names. Function symbols with a wanted name go into
 * the result. Nothing is reported for a name that is not found: it is just absent, so
 * ButtonTapHook compares the count before using the values.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brickfire.Engine.Window.UI;

/// <summary>Reads the values of named functions from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionType = 2;

    /// <summary>The names found, each with its value (its offset from the load base in a shared library).</summary>
    public static Dictionary<string, ulong> Read(byte[] file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var span = file.AsSpan();
        // The ELF identification bytes: 2 at offset 4 means 64-bit and 1 at offset 5
        // little-endian. Any other file gives an empty result, as the offsets below hold only for
        // this layout.
        if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1) return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(span, sectionsAt + (long)i * sectionSize, 64);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            // Offsets 0x18 and 0x20 of a section header hold the section's place in the file and
            // its size in bytes.
            var symbols = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var entrySize = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var stringsHeader = Slice(span, sectionsAt + link * sectionSize, 64);
            // A 64-bit symbol entry takes 24 bytes. Refusing smaller sizes also keeps a zero step
            // from looping forever below.
            if (stringsHeader.IsEmpty || entrySize < 24) continue;
            var strings = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..]));
            for (long at = 0; at + 24 <= symbols.Length; at += entrySize)
            {
                var symbol = symbols[(int)at..];
                // The low four bits hold the symbol's type, the high four its binding, so local
                // and global functions both pass.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var name = Name(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                // The first symbol of a name wins; later duplicates are ignored.
                if (name != null && wanted.Contains(name)) found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]));
            }
        }
        return found;
    }

    /// <summary>
    /// Gives an empty span when the range does not fit: start 100 with length 64 in 150 bytes ends
    /// at 164, so nothing is returned.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> span, long start, long length) =>
        start < 0 || length < 0 || start + length > span.Length ? default : span.Slice((int)start, (int)length);

    /// <summary>
    /// Names end at a zero byte; an offset past the table or a name without that end gives null,
    /// and the symbol is skipped.
    /// </summary>
    private static string? Name(ReadOnlySpan<byte> strings, uint offset)
    {
        if (offset >= strings.Length) return null;
        var rest = strings[(int)offset..];
        var end = rest.IndexOf((byte)0);
        return end < 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }
}

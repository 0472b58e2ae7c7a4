/*
 * Loads the whole library file into memory, walks its section headers to each full symbol table,
 * and matches that table's function entries by name through the string table it links to. A file
 * that fails the header check gives an empty result, while read errors and offsets outside the
 * file surface as exceptions.
 */
using System.Buffers.Binary;
using System.Text;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Reads the addresses of named functions from the symbol table of a 64-bit little-endian ELF shared library.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2; // SHT_SYMTAB
    private const int Function = 2; // STT_FUNC

    /// <summary>The link-time addresses of the asked functions found in the file's full symbol table (missing names are left out).</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path);
        var s = elf.AsSpan();
        // An ELF64 header is 64 bytes, so this length check keeps the fixed-offset header reads
        // below in bounds.
        if (s.Length < 64 || !s[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F']) || s[4] != 2 || s[5] != 1) return found;
        var sectionOffset = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(s[0x28..]));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(s[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(s[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = s.Slice(sectionOffset + i * sectionSize, sectionSize);
            // A stripped library has no such section, so nothing is found in it.
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var offset = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]));
            var size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // For a symbol table this field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entry = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]));
            var strings = s.Slice(sectionOffset + link * sectionSize, sectionSize);
            var stringsOffset = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]));
            for (var at = offset; at + entry <= offset + size; at += entry)
            {
                var symbol = s.Slice(at, entry);
                // The low four bits hold the type and the high four the binding: 0x12, a global
                // function, gives 2 and passes.
                if ((symbol[4] & 0xF) != Function) continue;
                var nameAt = stringsOffset + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var end = s[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(s.Slice(nameAt, end));
                // When a name occurs more than once, the last entry read wins.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }
}

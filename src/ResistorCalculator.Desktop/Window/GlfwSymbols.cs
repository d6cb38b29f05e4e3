using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Finds functions of the GLFW library that the bundled raylib links in but does not export. The
/// library keeps its full symbol table, so the address of a function in the loaded image is the load
/// base (an exported function's address less its table value) plus the function's table value.
/// Only the section headers, the symbol table and its names are read, straight from the file: a
/// general ELF reader builds an object for every symbol and section of the library, which cost the
/// start about 4 MiB of resident memory and a worker 40 ms.
/// </summary>
internal static class GlfwSymbols
{
    private const string Library = "libraylib.so";
    private const string Anchor = "GetWindowHandle";

    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;
    private const int FunctionType = 2;

    /// <summary>The addresses of <paramref name="names"/> in the loaded raylib, or null when any cannot be found.</summary>
    public static IReadOnlyDictionary<string, nint>? Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (LoadedPath() is not { } path || !NativeLibrary.TryLoad(path, out var handle)) return null;
            if (!NativeLibrary.TryGetExport(handle, Anchor, out var anchor)) return null;
            if (FunctionValues(path, [.. names, Anchor]) is not { } values) return null;
            var loadBase = anchor - (nint)values[Anchor];
            var found = new Dictionary<string, nint>(names.Length);
            foreach (var name in names) found[name] = loadBase + (nint)values[name];
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The symbol table values of the functions <paramref name="names"/> in the 64-bit little-endian
    /// ELF file at <paramref name="path"/>; null when it is no such file, has no symbol table or lacks one of them.
    /// </summary>
    internal static Dictionary<string, ulong>? FunctionValues(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, HeaderSize);
        // "\x7fELF", 64-bit, little-endian.
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1) return null;
        var sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(0x28));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A)) != SectionHeaderSize || sectionCount == 0) return null;
        var sections = Read(file, sectionsAt, sectionCount * SectionHeaderSize);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sectionCount) return null;
            var strings = sections.AsSpan((int)link * SectionHeaderSize, SectionHeaderSize);
            var symbols = Read(file, Offset(section), Size(section));
            var text = Read(file, Offset(strings), Size(strings));
            return Functions(symbols, text, names);
        }
        return null;
    }

    private static Dictionary<string, ulong>? Functions(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names)
    {
        var wanted = new Dictionary<string, byte[]>(names.Count);
        foreach (var name in names) wanted[name] = Encoding.UTF8.GetBytes(name);
        var values = new Dictionary<string, ulong>(wanted.Count);
        for (var at = 0; at + SymbolSize <= symbols.Length && values.Count < wanted.Count; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            if ((symbol[4] & 0xF) != FunctionType) continue;
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length) continue;
            var rest = strings.AsSpan((int)nameAt);
            var end = rest.IndexOf((byte)0);
            if (end < 0) continue;
            var name = rest[..end];
            foreach (var (text, bytes) in wanted)
                if (name.SequenceEqual(bytes)) values[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
        return values.Count == wanted.Count ? values : null;
    }

    private static long Offset(ReadOnlySpan<byte> section) => BinaryPrimitives.ReadInt64LittleEndian(section[24..]);

    private static long Size(ReadOnlySpan<byte> section) => BinaryPrimitives.ReadInt64LittleEndian(section[32..]);

    private static byte[] Read(SafeFileHandle file, long offset, long length)
    {
        if (offset < 0 || length < 0 || length > Array.MaxLength || offset > RandomAccess.GetLength(file) - length)
            throw new FormatException("A section lies outside the file.");
        var bytes = new byte[length];
        for (var done = 0; done < length;)
        {
            var read = RandomAccess.Read(file, bytes.AsSpan(done), offset + done);
            if (read == 0) throw new FormatException("The file ended early.");
            done += read;
        }
        return bytes;
    }

    /// <summary>The file the process mapped raylib from, as the kernel lists it.</summary>
    private static string? LoadedPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + Library, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}

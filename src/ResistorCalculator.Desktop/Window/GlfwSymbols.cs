using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Finds functions of the GLFW library that the bundled raylib links in but does not export. The
/// library keeps its full symbol table, so the address of a function in the loaded image is the load
/// base (an exported function's address less its table value) plus the function's table value.
/// </summary>
internal static class GlfwSymbols
{
    private const string Library = "libraylib.so";
    private const string Anchor = "GetWindowHandle";

    /// <summary>The addresses of <paramref name="names"/> in the loaded raylib, or null when any cannot be found.</summary>
    public static IReadOnlyDictionary<string, nint>? Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (LoadedPath() is not { } path || !NativeLibrary.TryLoad(path, out var handle)) return null;
            if (!NativeLibrary.TryGetExport(handle, Anchor, out var anchor)) return null;
            using var elf = ELFReader.Load(path);
            if (!elf.TryGetSection(".symtab", out var section) || section is not ISymbolTable table) return null;
            var wanted = new HashSet<string>(names) { Anchor };
            var values = new Dictionary<string, ulong>();
            foreach (var entry in table.Entries)
                if (entry.Type == SymbolType.Function && wanted.Contains(entry.Name) && entry is SymbolEntry<ulong> symbol)
                    values[entry.Name] = symbol.Value;
            if (values.Count != wanted.Count) return null;
            var loadBase = anchor - (nint)values[Anchor];
            return names.ToDictionary(name => name, name => loadBase + (nint)values[name]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or FormatException)
        {
            return null;
        }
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

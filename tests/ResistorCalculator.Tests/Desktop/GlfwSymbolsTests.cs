/*
 * Checks that GlfwSymbols.FunctionValues reads function values out of the native library's symbol
 * table correctly, including functions the loader does not export. Values are compared with real
 * addresses by loading the library and working out its load base from one exported function. The
 * other tests cover the two ways of failing: null when a name or a symbol table can't be found,
 * and FormatException when the file is truncated.
 */
using System.Runtime.InteropServices;
using ResistorCalculator.Desktop.Window;

namespace ResistorCalculator.Tests.Desktop;

public sealed class GlfwSymbolsTests : IDisposable
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Table_values_of_exported_functions_lie_where_the_loader_put_them()
    {
        // Exported functions are in the full table too, so they check the values the hidden ones are found with.
        string[] exported = ["GetWindowHandle", "InitWindow", "CloseWindow", "DrawTextEx"];
        var values = GlfwSymbols.FunctionValues(Raylib, [.. exported, "glfwSetKeyCallback", "glfwSetCharCallback"]);

        Assert.NotNull(values);
        var library = NativeLibrary.Load(Raylib);
        // Address minus table value gives the load base. The first name then matches by
        // construction, so the other three carry the proof.
        var loadBase = NativeLibrary.GetExport(library, exported[0]) - (nint)values[exported[0]];
        foreach (var name in exported) Assert.Equal(NativeLibrary.GetExport(library, name), loadBase + (nint)values[name]);
        // The two callbacks have no exported address to compare with, so the test only asks that
        // they were found at different places.
        Assert.NotEqual(values["glfwSetKeyCallback"], values["glfwSetCharCallback"]);
    }

    [Fact]
    public void A_missing_function_or_a_file_that_is_no_elf_library_finds_nothing()
    {
        // One unknown name makes the whole result null, although GetWindowHandle alone would be
        // found.
        Assert.Null(GlfwSymbols.FunctionValues(Raylib, ["GetWindowHandle", "glfwNoSuchFunction"]));

        File.WriteAllBytes(_file, new byte[4096]);
        Assert.Null(GlfwSymbols.FunctionValues(_file, ["GetWindowHandle"]));
    }

    [Fact]
    public void A_library_cut_short_is_refused_not_read_past_its_end()
    {
        var bytes = File.ReadAllBytes(Raylib);
        // The first nine tenths keep the ELF header, so the file is still recognised as a library
        // and must throw instead of returning null.
        File.WriteAllBytes(_file, bytes[..(bytes.Length * 9 / 10)]);

        Assert.Throws<FormatException>(() => GlfwSymbols.FunctionValues(_file, ["GetWindowHandle"]));
    }
}

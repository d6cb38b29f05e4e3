/*
 * Checks the core's source tree against the room order kept in Rooms. CoreSources supplies paths
 * and texts, Rooms.Breaches and Rooms.RoomOf judge them by regular expression, and a tree test
 * passes when no offender is left. The other tests feed invented sources to the same checker, to
 * show that it catches an upward import and lets a downward one through.
 */
using ResistorCalculator.Tests.Packaging;

namespace ResistorCalculator.Tests.Layers;

/// <summary>The core's rooms import downwards only, so no cycle among them can come back.</summary>
public sealed class LayeringTests
{
    private static readonly string Core = Path.Combine(DebPackage.RepositoryRoot(), "src", "ResistorCalculator.Core");

    /// <summary>
    /// Paths are made relative first, so the filters drop only the obj and bin at the top of the
    /// core, and a path's first segment is its room folder. The sequence is lazy: enumerating it
    /// again reads the files again.
    /// </summary>
    private static IEnumerable<(string Path, string Text)> CoreSources() =>
        Directory.EnumerateFiles(Core, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Core, path))
            .Where(path => !path.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !path.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(Core, path))));

    [Fact]
    public void Every_room_of_the_core_imports_only_the_rooms_below_it()
    {
        var sources = CoreSources().ToList();
        // An empty scan would satisfy the next assertion, so a wrong folder or filter has to fail
        // here.
        Assert.True(sources.Count > 100, $"only {sources.Count} sources found under {Core}");
        Assert.Empty(Rooms.Breaches(sources).Select(b => b.ToString()));
    }

    [Fact]
    public void Every_file_sits_in_the_folder_of_its_room()
    {
        // A source with no namespace under the root gives a null room and is reported here,
        // whereas Breaches skips it.
        var misplaced = CoreSources()
            .Select(s => (s.Path, Room: Rooms.RoomOf(s.Text)))
            .Where(s => s.Room != s.Path.Split(Path.DirectorySeparatorChar)[0])
            .Select(s => $"{s.Path} declares the room {s.Room}");
        Assert.Empty(misplaced);
    }

    public static TheoryData<string, string, string> Planted => new()
    {
        // An upward using, a static using, an alias, a name written in full and one in a documentation reference.
        { "Resistors", "using ResistorCalculator.Calculator;", "Calculator" },
        { "Engine", "using static ResistorCalculator.App.AppPages;", "App" },
        { "Texts", "using Screen = ResistorCalculator.Toolkit.UiScreen;", "Toolkit" },
        { "Photo", "internal sealed class C { object? _x = default(global::ResistorCalculator.Pages.PageContext); }", "Pages" },
        { "Ads", "/// <see cref=\"ResistorCalculator.App.AppSession\"/>", "App" },
        // A room the order does not know.
        { "Shell", "", "" },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void An_import_that_runs_up_the_order_is_named(string room, string line, string upward)
    {
        var source = $"namespace ResistorCalculator.{room};\n\n{line}\n";
        // With Resistors at index 1 and Calculator at 4, the import is one breach; the namespace
        // line matches too, but names its own room. Shell has no index, which yields a single
        // breach with an empty To.
        var breach = Assert.Single(Rooms.Breaches([("Planted.cs", source)]));
        Assert.Equal((room, upward), (breach.From, breach.To));
    }

    [Fact]
    public void Imports_downwards_and_within_a_room_pass()
    {
        // Calculator has index 4, so Resistors (1), Engine (3) and Os (0) lie below it, and its
        // own name is equal, not higher.
        const string source = "using ResistorCalculator.Resistors;\nusing ResistorCalculator.Engine.Runtime;\nusing ResistorCalculator.Calculator;\n\n"
            + "namespace ResistorCalculator.Calculator;\n/// <see cref=\"ResistorCalculator.Os.RawFileName\"/>\n";
        Assert.Empty(Rooms.Breaches([("Fine.cs", source)]));
    }
}

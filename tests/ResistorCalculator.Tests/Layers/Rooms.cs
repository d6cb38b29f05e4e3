using System.Text.RegularExpressions;

namespace ResistorCalculator.Tests.Layers;

/// <summary>
/// The rooms of the core from the ground up, and what a source file imports: its <c>using</c> directives and the
/// names it writes out in full (<c>ResistorCalculator.App.AppSession</c>), both in code and in documentation
/// references. A room may import only the rooms below it.
/// </summary>
public static partial class Rooms
{
    public static readonly IReadOnlyList<string> Order =
        ["Os", "Resistors", "Photo", "Engine", "Calculator", "Texts", "Assistant", "Toolkit", "Ads", "Pages", "App"];

    /// <summary>One import that breaks the order: a file of <paramref name="From"/> naming <paramref name="To"/>.</summary>
    public sealed record Breach(string File, int Line, string From, string To)
    {
        public override string ToString() =>
            Order.Contains(From) ? $"{File}:{Line}: {From} imports {To}, which stands above it" : $"{File}: {From} is no room of the order";
    }

    /// <summary>Every import among <paramref name="files"/> (path and text) that runs up the order or leaves it.</summary>
    public static IEnumerable<Breach> Breaches(IEnumerable<(string Path, string Text)> files)
    {
        foreach (var (path, text) in files)
        {
            var declared = Namespace().Match(text);
            if (!declared.Success) continue;
            var from = declared.Groups["room"].Value;
            var level = IndexOf(from);
            if (level < 0)
            {
                yield return new Breach(path, 0, from, "");
                continue;
            }
            var lines = text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match named in Named().Matches(lines[i]))
                {
                    var to = named.Groups["room"].Value;
                    if (IndexOf(to) > level || (IndexOf(to) < 0 && to != from)) yield return new Breach(path, i + 1, from, to);
                }
            }
        }
    }

    /// <summary>The room a source declares its namespace in; null when it declares none under the root.</summary>
    public static string? RoomOf(string text) => Namespace().Match(text) is { Success: true } m ? m.Groups["room"].Value : null;

    private static int IndexOf(string room) => Order.ToList().IndexOf(room);

    [GeneratedRegex(@"^\s*namespace\s+ResistorCalculator\.(?<room>\w+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    // A using directive (static or an alias too) or a name written from the root: either way the room after the root.
    [GeneratedRegex(@"(?<![\w.])(?:global::)?ResistorCalculator\.(?<room>\w+)")]
    private static partial Regex Named();
}

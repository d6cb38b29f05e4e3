using System.Text;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Cli;

/// <summary>
/// The language-neutral names that JSON output gives a problem beside its message: the problem's own name in
/// lower case with hyphens, so "NoSuchMultiplier" is "no-such-multiplier" in every language.
/// </summary>
public static class ErrorCodes
{
    /// <summary>The name of <paramref name="problem"/>, e.g. "not-understood".</summary>
    public static string Of(EntryProblem problem) => Hyphenated(problem.GetType().Name);

    /// <summary>The name of an enumerated problem, e.g. "not-found".</summary>
    public static string Of<T>(T problem) where T : struct, Enum => Hyphenated(problem.ToString());

    private static string Hyphenated(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && i > 0) text.Append('-');
            text.Append(char.ToLowerInvariant(name[i]));
        }
        return text.ToString();
    }
}

using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli;

/// <summary>
/// The <c>--lang pt|en</c> option, which may stand anywhere before <c>--</c> and outweighs the environment;
/// without it the tool speaks the language of LC_ALL, LC_MESSAGES or LANG, as the app does.
/// </summary>
public static class LanguageOption
{
    private const string Name = "--lang";

    /// <summary>The words the option takes, and their languages.</summary>
    private static readonly (string Word, Language Language)[] Words = [("pt", Language.Portuguese), ("en", Language.English)];

    /// <summary>
    /// <paramref name="args"/> without the option, the language chosen (<paramref name="system"/> when the
    /// option is absent) and the value given when it names no language (empty when the option has no value).
    /// </summary>
    public static (IReadOnlyList<string> Remaining, Language Language, string? Unknown) Take(IReadOnlyList<string> args, Language system)
    {
        var rest = new List<string>(args.Count);
        var language = system;
        string? unknown = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "--")
            {
                rest.AddRange(args.Skip(i));
                break;
            }
            string? value;
            // The option followed by nothing or by another option has no value.
            if (arg == Name) value = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "";
            else if (arg.StartsWith(Name + "=", StringComparison.Ordinal)) value = arg[(Name.Length + 1)..];
            else
            {
                rest.Add(arg);
                continue;
            }
            var match = Words.FirstOrDefault(w => string.Equals(w.Word, value, StringComparison.OrdinalIgnoreCase));
            if (match.Word is null) unknown ??= value;
            else language = match.Language;
        }
        return (rest, language, unknown);
    }
}

namespace ResistorCalculator.Texts;

/// <summary>The language the machine asks for, read the way POSIX programs read their message locale.</summary>
public static class SystemLanguage
{
    /// <summary>The variables that name the message locale, strongest first.</summary>
    public static IReadOnlyList<string> Variables { get; } = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of this process's environment.</summary>
    public static Language Current() => From(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The first of LC_ALL, LC_MESSAGES and LANG that is set and not empty decides: a locale starting with
    /// "pt" is Portuguese, one starting with "en" English; any other locale (C, POSIX, fr_FR) and none at all
    /// give Portuguese, the app's own language.
    /// </summary>
    public static Language From(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        // A plain loop: this runs first in the app, where the query operators' first use costs milliseconds.
        foreach (var name in Variables)
            if (variable(name) is { Length: > 0 } locale) return Of(locale);
        return Of(null);
    }

    /// <summary>The language of one locale name such as "en_US.UTF-8"; null or unknown give Portuguese.</summary>
    public static Language Of(string? locale) =>
        locale is not null && locale.StartsWith("en", StringComparison.OrdinalIgnoreCase) ? Language.English : Language.Portuguese;
}

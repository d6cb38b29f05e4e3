/*
 * Pins down how the display language follows from the locale variables. SystemLanguage.From takes
 * a lookup function, so both tests feed it a dictionary and the result does not depend on the
 * machine that runs them. The table covers order of precedence, unset and empty values and letter
 * case; the second test covers variables that must be ignored.
 */
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Texts;

public sealed class SystemLanguageTests
{
    /// <summary>LC_ALL, LC_MESSAGES, LANG as set (null: unset), and the language they give.</summary>
    public static TheoryData<string?, string?, string?, Language> Cases => new()
    {
        { null, null, null, Language.Portuguese },
        { null, null, "en_US.UTF-8", Language.English },
        { null, null, "en", Language.English },
        { null, null, "EN_GB", Language.English },
        { null, null, "pt_BR.UTF-8", Language.Portuguese },
        { null, null, "pt_PT", Language.Portuguese },
        { null, null, "C", Language.Portuguese },
        { null, null, "C.UTF-8", Language.Portuguese },
        { null, null, "POSIX", Language.Portuguese },
        { null, null, "fr_FR.UTF-8", Language.Portuguese },
        { null, null, "", Language.Portuguese },
        // The first variable set and not empty wins, even when it names a language the app lacks.
        { "pt_BR.UTF-8", "en_US.UTF-8", "en_US.UTF-8", Language.Portuguese },
        { "en_US.UTF-8", "pt_BR.UTF-8", "pt_BR.UTF-8", Language.English },
        { "fr_FR.UTF-8", null, "en_US.UTF-8", Language.Portuguese },
        { null, "en_US.UTF-8", "pt_BR.UTF-8", Language.English },
        { null, "C", "en_US.UTF-8", Language.Portuguese },
        { "", "", "en_US.UTF-8", Language.English },
        { "", "en_GB.UTF-8", "pt_BR", Language.English },
    };

    /// <summary>
    /// Precedence is LC_ALL, LC_MESSAGES, LANG, and the search ends at the first value that is not
    /// empty: "fr_FR.UTF-8" in LC_ALL gives Portuguese although LANG asks for English.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_locale_variable_set_decides_and_only_en_gives_English(string? all, string? messages, string? lang, Language expected)
    {
        // A null entry reads the same as a missing key, since GetValueOrDefault returns null for
        // both.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.From(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Other_variables_play_no_part()
    {
        // Both ignored variables ask for English and LANG for Portuguese, so reading either of
        // them would change the result.
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = "en_US", ["LC_CTYPE"] = "en_US.UTF-8", ["LANG"] = "pt_BR.UTF-8" };

        Assert.Equal(Language.Portuguese, SystemLanguage.From(name => environment.GetValueOrDefault(name)));
    }
}

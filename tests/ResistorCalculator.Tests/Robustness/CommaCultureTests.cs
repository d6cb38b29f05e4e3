/*
 * Plays the same seeded random session under the invariant culture and under a comma culture, and
 * compares the page texts recorded along the way, entry by entry. Transcript switches the culture
 * for the length of one run, and the test then reports the first entry that differs.
 */
using System.Globalization;
using ResistorCalculator.Tests.Ads;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>A machine whose culture writes decimals with a comma shows exactly what any other shows.</summary>
[Collection(AdsCollection.Name)]
public sealed class CommaCultureTests
{
    private const int Events = 4_000;

    [Theory]
    [InlineData("pt-BR")]
    [InlineData("de-DE")]
    public void Every_text_of_a_random_session_is_the_same_under_a_comma_culture(string culture)
    {
        var reference = Transcript(CultureInfo.InvariantCulture);
        var comma = Transcript(CultureInfo.GetCultureInfo(culture));

        Assert.Equal(",", CultureInfo.GetCultureInfo(culture).NumberFormat.NumberDecimalSeparator);
        // Without a resistance reading that holds a point, the two runs could agree without any
        // decimal ever having been compared.
        Assert.Contains(reference, line => line.Contains("\u2126 \u00B1", StringComparison.Ordinal) && line.Contains('.'));
        // -1 means the shared length matches, so the counts are compared as well: a run that
        // merely stopped early would otherwise pass.
        var first = Enumerable.Range(0, Math.Min(reference.Count, comma.Count)).FirstOrDefault(i => reference[i] != comma[i], -1);
        Assert.True(first < 0 && reference.Count == comma.Count,
            first < 0 ? "the runs differ in length" : $"after event {first} under {culture}:{Environment.NewLine}{comma[first]}{Environment.NewLine}instead of{Environment.NewLine}{reference[first]}");
    }

    private static List<string> Transcript(CultureInfo culture)
    {
        var (current, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        try
        {
            var monkey = new Monkey(MonkeyOptions.DefaultSeed) { Transcript = [] };
            MonkeyTests.Run(monkey, Events);
            return monkey.Transcript!;
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (current, ui);
        }
    }
}

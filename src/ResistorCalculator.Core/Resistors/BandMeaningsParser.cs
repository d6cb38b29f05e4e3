using System.Text.RegularExpressions;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Reads the band captions the app writes, band by band in drawing order: "4 7 ×100 ±5%", with or without the
/// colour names between them ("4 amarelo, 7 violeta, ×100 vermelho, ±5% dourado"). The number of bands follows
/// from the captions: two digits alone are three bands, two with a tolerance four, three with a tolerance five,
/// and a coefficient after them six.
/// </summary>
internal static partial class BandMeaningsParser
{
    /// <summary>True when <paramref name="text"/> is written as band captions, with a multiplier sign.</summary>
    public static bool LooksLikeCaptions(string text) => text.Contains('\u00D7');

    /// <summary>The resistor the captions in <paramref name="text"/> state, or the problem with them.</summary>
    public static Outcome<TypedValue> Parse(string text, EntryProblem notUnderstood)
    {
        var match = Captions().Match(text);
        if (!match.Success) return Outcome.Failure<TypedValue>(notUnderstood);

        var digits = string.Concat(match.Groups["digit"].Captures.Select(c => c.Value));
        var hasTolerance = match.Groups["tolerance"].Success;
        var hasCoefficient = match.Groups["ppm"].Success;
        int? bandCount = (digits.Length, hasTolerance, hasCoefficient) switch
        {
            (2, false, false) => 3,
            (2, true, false) => 4,
            (3, true, false) => 5,
            (3, true, true) => 6,
            _ => null,
        };
        if (bandCount is null || digits[0] == '0' || ExactNumber.Of(match.Groups["factor"].Value) is not { Digits: "1" } factor)
            return Outcome.Failure<TypedValue>(notUnderstood);

        decimal? tolerance = BandTables.ThreeBandTolerance;
        if (hasTolerance)
        {
            var percent = match.Groups["tolerance"].Value;
            tolerance = ExactNumber.Matching(percent, BandTables.TolerancesOffered());
            if (tolerance is null)
                return Outcome.Failure<TypedValue>(new EntryProblem.NoSuchTolerance(percent, [.. BandTables.TolerancesOffered()]));
        }
        int? coefficient = null;
        if (hasCoefficient)
        {
            var ppm = match.Groups["ppm"].Value;
            coefficient = ExactNumber.WholeNumber(ppm);
            if (coefficient is null || BandTables.CoefficientIndexOf(coefficient.Value) < 0)
                return Outcome.Failure<TypedValue>(new EntryProblem.NoSuchCoefficient(ppm, [.. BandTables.CoefficientsOffered()]));
        }

        var prefix = match.Groups["prefix"].Value switch { "k" => 3, "M" => 6, "G" => 9, _ => 0 };
        var value = Significand.FromDigits(digits, 0)!.Value;
        value = value with { Exponent = value.Exponent + factor.Exponent + prefix };
        if (ValueLimits.ProblemWith(value) is { } problem) return Outcome.Failure<TypedValue>(problem);
        return Outcome.Success<TypedValue>(new TypedValue(value.ToDecimal(), tolerance, coefficient, bandCount));
    }

    // Between the captions only colour names and separators; a "?" (a colour with no meaning in its band) is no value.
    [GeneratedRegex(@"^[\p{L}\s,.;·]*(?:(?<digit>[0-9])(?![0-9.,])[\p{L}\s,.;·]*){2,3}\u00D7\s*(?<factor>[0-9]+(?:\.[0-9]+)?)\s*(?:(?<prefix>[kMG])(?!\p{L}))?[\p{L}\s,.;·]*?(?:\u00B1\s*(?<tolerance>[0-9]+(?:\.[0-9]+)?)\s*%[\p{L}\s,.;·]*?)?(?:(?<ppm>[0-9]+)\s*ppm(?:\s*/\s*K)?(?!\p{L})[\p{L}\s,.;·]*)?$",
        RegexOptions.CultureInvariant)]
    private static partial Regex Captions();
}

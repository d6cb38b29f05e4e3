using System.Globalization;
using System.Text.RegularExpressions;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Reads a resistance as people write it: plain ohms ("470", "47000"), an SI prefix ("4.7k", "1,5 kΩ", "10 k",
/// "4,7 kohm", "1G", "220 mΩ"), or the prefix letter as decimal point ("4k7", "4R7", "0R22", "2M2"), optionally
/// followed by a tolerance ("5%", "±1%", or a letter of IEC 60062: "4K7J", "10K F"), a temperature coefficient
/// ("50ppm", "50 ppm/K") and a band count ("em 5 faixas", "5 bands"). The app's own lines parse back: a colour
/// list in brackets or after a colon and the opening of a step's answer are read past, and band captions
/// ("4 7 ×100 ±5%") are read band by band.
/// </summary>
public static partial class ValueEntryParser
{
    /// <summary>The longest text read; longer ones are refused before any other reading.</summary>
    public const int MostCharacters = 200;

    /// <summary>The smallest value a surface-mount marking states: R01.</summary>
    public const decimal MinimumMarkedOhms = 0.01m;

    /// <summary>The value typed in <paramref name="text"/>, or the problem that makes it no value the bands can show.</summary>
    public static Outcome<TypedValue> Parse(string? text) => Parse(text, forMarkings: false);

    /// <summary>
    /// The value typed in <paramref name="text"/> for its surface-mount markings: from <see cref="MinimumMarkedOhms"/> (R01, as
    /// the decoder reads it) up, with any number of digits, the encoder giving the nearest markings where none is exact.
    /// </summary>
    public static Outcome<TypedValue> ParseForMarkings(string? text) => Parse(text, forMarkings: true);

    private static Outcome<TypedValue> Parse(string? text, bool forMarkings)
    {
        if (string.IsNullOrWhiteSpace(text)) return Fail(new EntryProblem.Empty());
        if (text.Length > MostCharacters) return Fail(new EntryProblem.TooLong(MostCharacters));
        var notUnderstood = Fail(new EntryProblem.NotUnderstood(text.Trim()));
        if (TypedText.Normalised(text) is not { } rest) return notUnderstood;

        if (BandMeaningsParser.LooksLikeCaptions(rest)) return BandMeaningsParser.Parse(rest, notUnderstood.Problem!);
        rest = ColourList().Replace(StepAnswer().Replace(rest.Trim(), ""), "");
        if (!TryTake(BandCountText(), ref rest, out var countMatch)
            || !TryTake(ToleranceText(), ref rest, out var toleranceMatch)
            || !TryTake(CoefficientText(), ref rest, out var coefficientMatch))
            return notUnderstood;

        int? bandCount = null;
        if (countMatch is not null)
        {
            var count = countMatch.Groups["count"].Value;
            bandCount = ExactNumber.WholeNumber(count);
            if (bandCount is not (>= 3 and <= 6))
                return Fail(new EntryProblem.NoSuchBandCount(count.TrimStart('0') is { Length: > 0 } c ? c : "0"));
        }

        decimal? tolerance = null;
        if (toleranceMatch is not null)
        {
            var percent = toleranceMatch.Groups["percent"].Value;
            tolerance = ExactNumber.Matching(percent, BandTables.TolerancesOffered());
            if (tolerance is null) return Fail(new EntryProblem.NoSuchTolerance(percent, [.. BandTables.TolerancesOffered()]));
        }

        int? coefficient = null;
        if (coefficientMatch is not null)
        {
            var ppm = coefficientMatch.Groups["ppm"].Value;
            // "100.0ppm" is 100 ppm, as "1.0%" is 1 %; "100.5ppm" is no coefficient a band has.
            coefficient = (int?)ExactNumber.Matching(ppm, BandTables.CoefficientsOffered().Select(c => (decimal)c));
            if (coefficient is null || BandTables.CoefficientIndexOf(coefficient.Value) < 0)
                return Fail(new EntryProblem.NoSuchCoefficient(ppm, [.. BandTables.CoefficientsOffered()]));
        }

        var value = ValueText().Match(rest.Trim());
        if (!value.Success) return notUnderstood;

        if (value.Groups["code"].Success)
        {
            // One tolerance, typed either way: a letter as well as a percentage is no value.
            if (tolerance is not null) return notUnderstood;
            tolerance = ToleranceLetters.Of(value.Groups["code"].Value[0]);
        }

        var whole = value.Groups["whole"].Value;
        var fraction = value.Groups["fraction"].Value;
        var letter = value.Groups["letter"].Value;
        var afterLetter = value.Groups["after"].Value;
        var hasPoint = value.Groups["separator"].Success;
        // In "4k7" the letter is the decimal point; a second decimal point as well ("4.7k7") is no value.
        if (afterLetter.Length > 0 && hasPoint) return notUnderstood;
        var decimals = afterLetter.Length > 0 ? afterLetter : fraction;
        if (whole.Length + decimals.Length == 0) return notUnderstood;

        // "4.700" is 4.7 to some and 4700 to others; only a prefix letter after it settles which.
        if (hasPoint && letter.Length == 0 && fraction.Length == 3 && ThousandsGroup().IsMatch(whole))
        {
            var typedNumber = whole + value.Groups["separator"].Value + fraction;
            return Fail(new EntryProblem.AmbiguousSeparator(typedNumber,
                decimal.Parse($"{whole}.{fraction}", CultureInfo.InvariantCulture),
                decimal.Parse(whole + fraction, CultureInfo.InvariantCulture)));
        }

        if (Significand.FromDigits(whole + decimals, decimals.Length) is not { } digits)
            return Fail(new EntryProblem.Zero());
        var hasUnit = value.Groups["unit"].Success;
        var significand = digits with { Exponent = digits.Exponent + PrefixExponent(letter, hasUnit) };
        if (forMarkings)
        {
            if (significand.Magnitude > 12) return Fail(new EntryProblem.AboveMaximum(ValueLimits.MaximumOhms));
            if (significand.Magnitude < -1) return Fail(new EntryProblem.BelowMinimum(MinimumMarkedOhms));
        }
        else if (ValueLimits.ProblemWith(significand) is { } problem) return Fail(problem);

        return Outcome.Success<TypedValue>(new TypedValue(significand.ToDecimal(), tolerance, coefficient, bandCount,
            LowerMAsMega: letter == "m" && !hasUnit));
    }

    private static Outcome<TypedValue> Fail(EntryProblem problem) => Outcome.Failure<TypedValue>(problem);

    private static bool TryTake(Regex pattern, ref string rest, out Match? taken)
    {
        var matches = pattern.Matches(rest);
        taken = matches.Count == 1 ? matches[0] : null;
        if (matches.Count > 1) return false;
        if (taken is not null) rest = rest.Remove(taken.Index, taken.Length).Insert(taken.Index, " ");
        return true;
    }

    private static int PrefixExponent(string letter, bool hasUnit) => letter switch
    {
        "k" or "K" => 3,
        // With an ohm unit a lower-case m is milli, as SI writes it ("220 mΩ"); bare, it is the resistor
        // shorthand for mega ("4m7"), and the answer says so.
        "m" => hasUnit ? -3 : 6,
        "M" => 6,
        "g" or "G" => 9,
        "t" or "T" => 12,
        _ => 0,
    };

    // Case matters here: m is milli or mega, M mega, and a capital letter after the multiplier is a tolerance.
    [GeneratedRegex(@"^(?<whole>[0-9]*)(?:(?<separator>[.,])(?<fraction>[0-9]*))?\s*(?:(?<letter>[RrKkMmGgTt])(?<after>[0-9]*))?\s*(?<unit>[\u03A9\u2126\u03C9]|[Oo][Hh][Mm][Ss]?)?\s*(?<code>[" + ToleranceLetters.All + "])?$",
        RegexOptions.CultureInvariant)]
    private static partial Regex ValueText();

    [GeneratedRegex(@"^[1-9][0-9]{0,2}$", RegexOptions.CultureInvariant)]
    private static partial Regex ThousandsGroup();

    [GeneratedRegex(@"(?:±|\+/-|\+-|(?<![0-9\p{L}.,]))\s*(?<percent>[0-9]+(?:[.,][0-9]+)?)\s*%", RegexOptions.CultureInvariant)]
    private static partial Regex ToleranceText();

    [GeneratedRegex(@"(?<![0-9\p{L}.,])(?<ppm>[0-9]+(?:[.,][0-9]+)?)\s*ppm(?:\s*/\s*(?:k|°c|ºc))?(?!\p{L})",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase)]
    private static partial Regex CoefficientText();

    [GeneratedRegex(@"(?:(?<![\p{L}])(?:em|in|on)\s+)?(?<![0-9.,\p{L}])(?<count>[0-9]+)\s*(?:faixas?|bands?)(?!\p{L})(?:\s*:[\p{L}\s]*)?\.?",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase)]
    private static partial Regex BandCountText();

    [GeneratedRegex(@"\s*(?:\([\p{L}\s]*\)|:[\p{L}\s]*)\s*\.?$", RegexOptions.CultureInvariant)]
    private static partial Regex ColourList();

    // The opening of the answer to a step, "O valor E12 seguinte é …" or "The next E12 value is …".
    [GeneratedRegex(@"^(?:o\s+valor\s+E[0-9]+\s+(?:seguinte|anterior)\s+é|the\s+(?:next|previous)\s+E[0-9]+\s+value\s+is)\s+",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase)]
    private static partial Regex StepAnswer();
}

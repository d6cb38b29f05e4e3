using System.Globalization;
using System.Text.RegularExpressions;
using ResistorCalculator.Assistant;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Reads a resistance as people write it: plain ohms ("470", "47000"), an SI prefix ("4.7k", "1,5 kΩ",
/// "10 k", "4,7 kohm", "1G"), or the prefix letter as decimal point ("4k7", "4R7", "0R22", "2M2"), optionally
/// followed by a tolerance ("5%", "±1%") and a temperature coefficient ("50ppm", "50 ppm/K").
/// </summary>
public static partial class ValueEntryParser
{
    /// <summary>
    /// The value typed in <paramref name="text"/>, or a Portuguese message when it is empty, not a value, or a
    /// value that no band count can show.
    /// </summary>
    public static Outcome<TypedValue> Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Outcome<TypedValue>.Failure(AssistTexts.Empty);
        var rest = text.Trim().ToLowerInvariant();

        if (!TryTake(ToleranceText(), ref rest, out var toleranceMatch)
            || !TryTake(CoefficientText(), ref rest, out var coefficientMatch))
            return Outcome<TypedValue>.Failure(AssistTexts.NotUnderstood(text));

        decimal? tolerance = toleranceMatch is null ? null : ParseDecimal(toleranceMatch.Groups["percent"].Value);
        int? coefficient = null;
        if (coefficientMatch is not null)
        {
            if (!int.TryParse(coefficientMatch.Groups["ppm"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var ppm))
                return Outcome<TypedValue>.Failure(AssistTexts.NotUnderstood(text));
            coefficient = ppm;
        }

        var value = ValueText().Match(rest.Trim());
        if (!value.Success) return Outcome<TypedValue>.Failure(AssistTexts.NotUnderstood(text));

        var whole = value.Groups["whole"].Value;
        var fraction = value.Groups["fraction"].Value;
        var afterLetter = value.Groups["after"].Value;
        var hasPoint = value.Groups["point"].Success;
        // In "4k7" the letter is the decimal point; a second decimal point as well ("4.7k7") is no value.
        if (afterLetter.Length > 0 && hasPoint) return Outcome<TypedValue>.Failure(AssistTexts.NotUnderstood(text));
        var decimals = afterLetter.Length > 0 ? afterLetter : fraction;
        if (whole.Length + decimals.Length == 0) return Outcome<TypedValue>.Failure(AssistTexts.NotUnderstood(text));

        if (Significand.FromDigits(whole + decimals, decimals.Length) is not { } digits)
            return Outcome<TypedValue>.Failure(AssistTexts.Zero);
        var significand = digits with { Exponent = digits.Exponent + PrefixExponent(value.Groups["letter"].Value) };
        if (ValueLimits.ProblemWith(significand) is { } problem) return Outcome<TypedValue>.Failure(problem);

        return Outcome<TypedValue>.Success(new TypedValue(significand.ToDecimal(), tolerance, coefficient));
    }

    private static bool TryTake(Regex pattern, ref string rest, out Match? taken)
    {
        var matches = pattern.Matches(rest);
        taken = matches.Count == 1 ? matches[0] : null;
        if (matches.Count > 1) return false;
        if (taken is not null) rest = rest.Remove(taken.Index, taken.Length).Insert(taken.Index, " ");
        return true;
    }

    private static decimal ParseDecimal(string text) =>
        decimal.Parse(text.Replace(',', '.'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    private static int PrefixExponent(string letter) => letter switch
    {
        "k" => 3,
        // No colour-coded part is in milliohms, so a lower-case m can only mean mega.
        "m" => 6,
        "g" => 9,
        "t" => 12,
        _ => 0,
    };

    // The text has been lower-cased: the ohm sign and the Greek capital omega both become ω.
    [GeneratedRegex(@"^(?<whole>[0-9]*)(?<point>[.,](?<fraction>[0-9]*))?\s*(?:(?<letter>[rkmgt])(?<after>[0-9]*))?\s*(?:[ωΩ\u2126]|ohms?)?$",
        RegexOptions.CultureInvariant)]
    private static partial Regex ValueText();

    [GeneratedRegex(@"(?:±|\+/-|\+-|(?<![0-9a-zω.,]))\s*(?<percent>[0-9]+(?:[.,][0-9]+)?)\s*%", RegexOptions.CultureInvariant)]
    private static partial Regex ToleranceText();

    [GeneratedRegex(@"(?<![0-9a-zω.,])(?<ppm>[0-9]+)\s*ppm(?:\s*/\s*(?:k|°c|ºc))?(?![a-z])", RegexOptions.CultureInvariant)]
    private static partial Regex CoefficientText();
}

using System.Globalization;

namespace ResistorCalculator.Resistors.Smd;

/// <summary>
/// Reads a marking printed on a surface-mount resistor in every system where it is valid: three digits, four
/// digits, R notation and EIA-96. An underscore before or after the marking stands for a bar under or over it
/// (some makers mark orientation or precision parts that way) and changes nothing; an underscore between digits
/// stands for an underlined gap that some makers print in place of R ("4_7" is 4R7). Markings are printed in
/// capitals, and a letter typed in lower case is read as its capital ("4r7" is 4R7): no marking tells them apart.
/// </summary>
public static class SmdDecoder
{
    private const int LongestMarking = 4;

    /// <summary>The readings of <paramref name="text"/>, or why it has none.</summary>
    public static SmdDecoding Decode(string? text)
    {
        var code = (text ?? "").Trim();
        if (code.Length == 0) return Fail(code, SmdProblem.Empty);
        if (code.Any(char.IsWhiteSpace)) return Fail(code, SmdProblem.InnerSpace);
        code = code.ToUpperInvariant();

        var underlined = code.StartsWith('_') || code.EndsWith('_');
        var marking = code.Trim('_');
        var decoding = Read(marking);
        return decoding with { Code = code, Underlined = underlined };
    }

    private static SmdDecoding Read(string marking)
    {
        if (marking.Length == 0) return Fail(marking, SmdProblem.NotACode);
        // Characters as a person counts them: "𝟒𝟕𝟐" is three (of no marking), not six halves of pairs.
        if (new StringInfo(marking).LengthInTextElements > LongestMarking) return Fail(marking, SmdProblem.TooLong);
        if (!marking.All(c => char.IsAsciiDigit(c) || char.IsAsciiLetterUpper(c) || c == '_')) return Fail(marking, SmdProblem.NotACode);

        if (marking.All(char.IsAsciiDigit)) return ReadDigits(marking);

        var points = marking.Count(c => c is 'R' or '_');
        var digits = marking.Count(char.IsAsciiDigit);
        if (points == 1 && digits == marking.Length - 1 && marking.Length >= 3)
        {
            var readings = new List<SmdReading> { new(SmdSystem.RNotation, PointAt(marking)) };
            // "47R" is also place 47 with the multiplier R of EIA-96: both readings stand.
            if (IsEia96Shape(marking) && Eia96Reading(marking) is { } eia) readings.Add(eia);
            return new SmdDecoding(marking, readings, null);
        }

        if (IsEia96Shape(marking))
        {
            if (Eia96Table.ExponentOf(marking[2]) is null) return Fail(marking, SmdProblem.Eia96Letter);
            return Eia96Reading(marking) is { } reading
                ? new SmdDecoding(marking, [reading], null)
                : Fail(marking, SmdProblem.Eia96Index);
        }
        return Fail(marking, SmdProblem.NotACode);
    }

    private static SmdDecoding ReadDigits(string marking)
    {
        var system = marking.Length == LongestMarking ? SmdSystem.FourDigit : SmdSystem.ThreeDigit;
        if (marking.All(c => c == '0')) return new SmdDecoding(marking, [new SmdReading(system, 0m)], null);
        if (marking.Length < 3) return Fail(marking, SmdProblem.TooShort);
        if (marking[0] == '0') return Fail(marking, SmdProblem.LeadingZero);
        var significant = decimal.Parse(marking[..^1], CultureInfo.InvariantCulture);
        return new SmdDecoding(marking, [new SmdReading(system, Significand.Scale(significant, marking[^1] - '0'))], null);
    }

    private static bool IsEia96Shape(string marking) =>
        marking.Length == 3 && char.IsAsciiDigit(marking[0]) && char.IsAsciiDigit(marking[1]) && char.IsAsciiLetterUpper(marking[2]);

    private static SmdReading? Eia96Reading(string marking)
    {
        var place = (marking[0] - '0') * 10 + (marking[1] - '0');
        if (place is < 1 or > Eia96Table.Places || Eia96Table.ExponentOf(marking[2]) is not { } exponent) return null;
        return new SmdReading(SmdSystem.Eia96, Significand.Scale(Eia96Table.ValueAt(place), exponent));
    }

    private static decimal PointAt(string marking)
    {
        var point = marking.IndexOfAny(['R', '_']);
        var whole = marking[..point];
        var fraction = marking[(point + 1)..];
        return decimal.Parse((whole.Length == 0 ? "0" : whole) + (fraction.Length == 0 ? "" : "." + fraction), CultureInfo.InvariantCulture);
    }

    private static SmdDecoding Fail(string code, SmdProblem problem) => new(code, [], problem);
}

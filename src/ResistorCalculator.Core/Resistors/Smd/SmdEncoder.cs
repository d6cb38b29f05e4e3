using System.Globalization;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Resistors.Smd;

/// <summary>
/// The markings of a value in every system. A value a system cannot mark gets the nearest value of the series
/// that system is used for: E24 for three digits, E96 for the others.
/// </summary>
public static class SmdEncoder
{
    private static readonly decimal HighestThreeDigit = 99_000_000_000m;
    private static readonly decimal HighestFourDigit = 999_000_000_000m;

    /// <summary>The markings of <paramref name="ohms"/> (0 or more) in the order of <see cref="SmdSystem"/>.</summary>
    public static IReadOnlyList<SmdMarking> Encode(decimal ohms)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ohms);
        return Enum.GetValues<SmdSystem>().Select(system => MarkingIn(system, ohms)).ToArray();
    }

    /// <summary>The codes of <paramref name="ohms"/> in <paramref name="system"/>, the usual one first; empty when it has none.</summary>
    public static IReadOnlyList<string> CodesOf(SmdSystem system, decimal ohms) => system switch
    {
        _ when ohms == 0 => ZeroOhmLink(system),
        SmdSystem.ThreeDigit => DigitCode(ohms, 2, 10m, HighestThreeDigit),
        SmdSystem.FourDigit => DigitCode(ohms, 3, 100m, HighestFourDigit),
        SmdSystem.RNotation => RCode(ohms),
        SmdSystem.Eia96 => Eia96Codes(ohms),
        _ => throw new ArgumentOutOfRangeException(nameof(system), system, null),
    };

    private static SmdMarking MarkingIn(SmdSystem system, decimal ohms)
    {
        if (CodesOf(system, ohms) is { Count: > 0 } codes) return new SmdMarking(system, SmdMarkingKind.Exact, ohms, codes);
        if (ohms > 0)
        {
            var fit = StandardValues.FitIn(ohms, system == SmdSystem.ThreeDigit ? StandardSeries.E24 : StandardSeries.E96);
            var farther = fit.Nearest == fit.Lower ? fit.Higher : fit.Lower;
            foreach (var neighbour in new[] { fit.Nearest, farther })
                if (CodesOf(system, neighbour.Ohms) is { Count: > 0 } near)
                    return new SmdMarking(system, SmdMarkingKind.Nearest, neighbour.Ohms, near);
        }
        return new SmdMarking(system, SmdMarkingKind.None, ohms, []);
    }

    private static IReadOnlyList<string> ZeroOhmLink(SmdSystem system) => system switch
    {
        SmdSystem.ThreeDigit => ["000", "0"],
        SmdSystem.FourDigit => ["0000"],
        _ => [],
    };

    private static IReadOnlyList<string> DigitCode(decimal ohms, int digits, decimal lowest, decimal highest)
    {
        if (ohms < lowest || ohms > highest || Significand.Of(ohms).Spread(digits) is not { } spread) return [];
        return spread.Exponent is >= 0 and <= 9 ? [spread.Digits + spread.Exponent.ToString(CultureInfo.InvariantCulture)] : [];
    }

    private static IReadOnlyList<string> RCode(decimal ohms)
    {
        if (ohms >= 1000m) return [];
        var text = ValueText.Number(ohms);
        var code = text.Contains('.') ? text.Replace('.', 'R') : text + "R";
        // "0R47" is written "R47"; a marking has three or four characters.
        if (code.StartsWith("0R", StringComparison.Ordinal)) code = code[1..];
        // A marking has at least three characters: 1 Ω is "1R0", 0.1 Ω "R10".
        if (code.Length < 3) code += "0";
        return code.Length <= 4 ? [code] : [];
    }

    private static IReadOnlyList<string> Eia96Codes(decimal ohms)
    {
        var (mantissa, exponent) = Decade.Split(ohms);
        if (Eia96Table.PlaceOf(mantissa * 100m) is not { } place) return [];
        var place2 = place.ToString("00", CultureInfo.InvariantCulture);
        return Eia96Table.LettersOf(exponent - 2).Select(letter => place2 + letter).ToArray();
    }
}

using System.Globalization;
using System.Text.RegularExpressions;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>Which kind of operation last rewrote the readouts; it decides the plain readout's ending.</summary>
internal enum Refresher
{
    Reset,
    FirstDigit,
    SecondOrThirdDigit,
    Multiplier,
    ToleranceOrCoefficient,
}

/// <summary>The readouts a resistor should show, worked out from the colours' meanings in exact decimals.</summary>
internal static partial class ExpectedReadouts
{
    public const string OhmsPlusMinus = " \u2126 \u00B1 ";

    /// <summary>The text after the tolerance in the plain readout.</summary>
    public static string PlainEnding(Refresher refresher, int mode, string? coefficient)
    {
        var sixBand = "% " + coefficient + " ppm/K";
        return (refresher, mode) switch
        {
            (_, 6) => sixBand,
            (Refresher.Reset, _) => "% ",
            (Refresher.SecondOrThirdDigit or Refresher.ToleranceOrCoefficient, 5) => "% ",
            (Refresher.ToleranceOrCoefficient, 3) => throw new InvalidOperationException("Bands 5 and 6 do not refresh in three-band mode."),
            _ => "%",
        };
    }

    public static (string Engineering, string Plain, decimal Ohms) For(
        int mode, IReadOnlyList<int> digits, BandColour multiplier, string tolerance, string? coefficient, Refresher refresher)
    {
        var significant = digits.Aggregate(0m, (value, digit) => value * 10 + digit);
        var ohms = significant * ColourMeanings.Multiplier(multiplier);

        // Engineering notation: the suffix's power of ten is the largest multiple of three not above the
        // value's leading power, within the suffixes there are ("" to G).
        var leadingPower = digits.Count - 1 + ColourMeanings.Exponent(multiplier);
        var suffixPower = Math.Clamp(3 * FloorDiv(leadingPower, 3), 0, 9);
        var suffix = suffixPower switch { 0 => "", 3 => "K", 6 => "M", _ => "G" };
        var mantissa = ohms / ColourMeanings.PowerOfTen(suffixPower);

        var tail = tolerance + (mode == 6 ? "% " + coefficient + " ppm/K" : "% ");
        var engineering = Text(mantissa) + " " + suffix + "\u2126 \u00B1 " + tail;
        var plain = Text(ohms) + OhmsPlusMinus + tolerance + PlainEnding(refresher, mode, coefficient);
        return (engineering, plain, ohms);
    }

    /// <summary>A decimal without trailing zeros, full stop as separator.</summary>
    public static string Text(decimal value) =>
        (value / 1.000000000000000000000000000000000m).ToString(CultureInfo.InvariantCulture);

    /// <summary>Parses both readouts back and asserts they state the same number of ohms.</summary>
    public static decimal AssertAgree(string engineering, string plain)
    {
        var eng = EngineeringPattern().Match(engineering);
        Assert.True(eng.Success, $"engineering readout '{engineering}' is not a plain decimal with a suffix");
        var pln = PlainPattern().Match(plain);
        Assert.True(pln.Success, $"plain readout '{plain}' is not a plain decimal");

        var scale = eng.Groups["suffix"].Value switch { "" => 1m, "K" => 1e3m, "M" => 1e6m, _ => 1e9m };
        var fromEngineering = decimal.Parse(eng.Groups["number"].Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture) * scale;
        var fromPlain = decimal.Parse(pln.Groups["number"].Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        Assert.Equal(fromPlain, fromEngineering);
        return fromPlain;
    }

    private static int FloorDiv(int a, int b) => (int)Math.Floor((double)a / b);

    [GeneratedRegex(@"^(?<number>[0-9]+(\.[0-9]+)?) (?<suffix>[KMG]?)\u2126 \u00B1 ")]
    private static partial Regex EngineeringPattern();

    [GeneratedRegex(@"^(?<number>[0-9]+(\.[0-9]+)?) \u2126 \u00B1 ")]
    private static partial Regex PlainPattern();
}

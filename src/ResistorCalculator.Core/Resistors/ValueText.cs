using System.Globalization;

namespace ResistorCalculator.Resistors;

/// <summary>
/// The one way the app's own texts write values (answers, details, the SMD and photo pages, the tool): full stop as
/// decimal point whatever the machine's language, k, M and G prefixes with a blank before the unit, values below
/// 1 Ω in plain ohms as the readouts write them ("0.22 Ω", never "220 mΩ"), "±5%" and "50 ppm/K". The readouts,
/// the dropdown captions and the band captions keep their own fixed forms.
/// </summary>
public static class ValueText
{
    /// <summary>The ohm sign U+2126.</summary>
    public const string Ohm = "\u2126";

    private static readonly (decimal Factor, string Prefix)[] Prefixes =
    [
        (1_000_000_000m, "G"), (1_000_000m, "M"), (1_000m, "k"), (1m, ""),
    ];

    private static readonly (decimal Factor, string Prefix)[] MultiplierPrefixes =
    [
        (1_000_000_000m, " G"), (1_000_000m, " M"), (1_000m, " k"),
    ];

    /// <summary>A decimal without trailing zeros in invariant culture, e.g. 4.70 as "4.7" and 100 as "100".</summary>
    public static string Number(decimal value) => DecimalText.Format(value);

    /// <summary>A band's multiplier as people write it: "×1", "×10", "×100", "×1 k" … "×1 G", "×0.1", "×0.01".</summary>
    public static string Multiplier(decimal factor)
    {
        var (divisor, prefix) = MultiplierPrefixes.FirstOrDefault(p => factor >= p.Factor, (Factor: 1m, Prefix: ""));
        return "\u00D7" + Number(factor / divisor) + prefix;
    }

    /// <summary>A resistance with an SI prefix and the ohm sign, e.g. "4.7 kΩ", "470 Ω", "0.22 Ω".</summary>
    public static string Ohms(decimal ohms)
    {
        var magnitude = Math.Abs(ohms);
        // Below 1 Ω no prefix, as the readouts write it.
        var (factor, prefix) = Prefixes.FirstOrDefault(p => magnitude >= p.Factor, Prefixes[^1]);
        return $"{Number(ohms / factor)} {prefix}{Ohm}";
    }

    /// <summary>A tolerance with the plus-minus sign, e.g. "±5%", "±0.25%".</summary>
    public static string Tolerance(decimal percent) => $"\u00B1{Number(percent)}%";

    /// <summary>A temperature coefficient, e.g. "50 ppm/K".</summary>
    public static string Coefficient(int ppm) => $"{ppm.ToString(CultureInfo.InvariantCulture)} ppm/K";

    /// <summary>A resistor in one line, e.g. "4.7 kΩ ±1%" or "100 kΩ ±5% 50 ppm/K".</summary>
    public static string Resistor(ResistorValue value) =>
        $"{Ohms(value.Ohms)} {Tolerance(value.TolerancePercent)}"
        + (value.CoefficientPpm is { } ppm ? $" {Coefficient(ppm)}" : "");

    /// <summary>A likelihood as a whole percentage, e.g. 0.82 as "82%".</summary>
    public static string Chance(double probability) =>
        Math.Round(probability * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>A signed percentage with two decimals, e.g. "+4.44%", "-13.33%", "0%".</summary>
    public static string SignedPercent(decimal percent)
    {
        var rounded = Math.Round(percent, 2, MidpointRounding.AwayFromZero);
        return rounded > 0 ? $"+{Number(rounded)}%" : $"{Number(rounded)}%";
    }
}

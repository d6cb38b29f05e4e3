using System.Globalization;
using System.Text.RegularExpressions;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// What a readout says, read the way a person reads it: a number (no exponent, no trailing zeros
/// after a full stop) with an optional K, M or G, the ohm sign, the tolerance and, for six bands, the
/// coefficient. A blank after the percent sign is allowed, since the endings differ in it.
/// </summary>
internal sealed partial record ReadoutReading(decimal Ohms, decimal Tolerance, int? Coefficient)
{
    [GeneratedRegex(@"^(?<number>[0-9]+(?:\.[0-9]*[1-9])?) ?(?<prefix>[KMG]?)\u2126 \u00B1 (?<tolerance>[0-9]+(?:\.[0-9]*[1-9])?)%(?: (?<coefficient>[0-9]+) ppm/K| ?)$")]
    private static partial Regex Shape();

    /// <summary>Reads <paramref name="text"/>; null when it has no readout's shape.</summary>
    public static ReadoutReading? Parse(string text)
    {
        var match = Shape().Match(text);
        if (!match.Success) return null;
        var scale = match.Groups["prefix"].Value switch
        {
            "K" => 1_000m,
            "M" => 1_000_000m,
            "G" => 1_000_000_000m,
            _ => 1m,
        };
        var coefficient = match.Groups["coefficient"];
        return new ReadoutReading(
            decimal.Parse(match.Groups["number"].Value, CultureInfo.InvariantCulture) * scale,
            decimal.Parse(match.Groups["tolerance"].Value, CultureInfo.InvariantCulture),
            coefficient.Success ? int.Parse(coefficient.Value, CultureInfo.InvariantCulture) : null);
    }
}

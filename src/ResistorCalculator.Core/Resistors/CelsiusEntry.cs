using System.Globalization;
using System.Text.RegularExpressions;

namespace ResistorCalculator.Resistors;

/// <summary>A temperature typed for the drift span: a number in °C from absolute zero to 1000 °C.</summary>
public static partial class CelsiusEntry
{
    /// <summary>The lowest temperature taken, absolute zero rounded up to a whole degree.</summary>
    public const decimal LowestCelsius = -273m;

    /// <summary>The highest temperature taken.</summary>
    public const decimal HighestCelsius = 1000m;

    private const int MostDecimals = 6;

    /// <summary>The temperature in <paramref name="text"/>, e.g. "85", "-40", "25,5 °C", or the problem that makes it none.</summary>
    public static EntryProblem? TryParse(string? text, out decimal celsius)
    {
        celsius = 0m;
        var problem = new EntryProblem.NoTemperature(text?.Trim() ?? "", LowestCelsius, HighestCelsius);
        if (text is null || text.Length > ValueEntryParser.MostCharacters || TypedText.Normalised(text) is not { } plain)
            return problem;
        var match = CelsiusText().Match(plain);
        if (!match.Success) return problem;

        var whole = match.Groups["whole"].Value.TrimStart('0');
        var fraction = match.Groups["fraction"].Value;
        if (match.Groups["whole"].Length + fraction.Length == 0 || whole.Length > 4 || fraction.Length > MostDecimals)
            return problem;
        var magnitude = decimal.Parse($"0{whole}.{fraction}0", CultureInfo.InvariantCulture);
        var value = match.Groups["sign"].Value is "-" or "\u2212" ? -magnitude : magnitude;
        if (value is < LowestCelsius or > HighestCelsius) return problem;
        celsius = value;
        return null;
    }

    [GeneratedRegex(@"^\s*(?<sign>[-+\u2212])?\s*(?<whole>[0-9]*)(?:[.,](?<fraction>[0-9]*))?\s*(?:[°º]\s*C?|C)?\s*$",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase)]
    private static partial Regex CelsiusText();
}

using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>Captions for every band on screen: what it stands for; the page adds the colour's name.</summary>
public static class BandLabels
{
    /// <summary>Shown where a colour has no meaning in its band.</summary>
    public const string NoMeaning = "?";

    /// <summary>One label per band of <paramref name="reading"/>, in drawing order.</summary>
    public static IReadOnlyList<BandLabel> Of(BandReading reading)
    {
        var bands = BandLayout.BandsOf(reading.BandCount);
        return bands.Select((band, position) =>
        {
            var color = reading.Colors[position];
            var role = BandLayout.RoleOf(band);
            return new BandLabel(band, role, color, MeaningOf(role, color, position == 0));
        }).ToArray();
    }

    private static string MeaningOf(BandRole role, BandColour color, bool isFirst) => role switch
    {
        BandRole.Digit => BandTables.DigitOf(color) is not { } digit || (isFirst && digit == 0)
            ? NoMeaning
            : DecimalText.Format(digit),
        BandRole.Multiplier => ValueText.Multiplier(Significand.Scale(1m, BandTables.MultiplierOf(color)!.Value.Exponent)),
        BandRole.Tolerance => BandTables.ToleranceOf(color) is { } row ? ValueText.Tolerance(row.Percent) : NoMeaning,
        BandRole.Coefficient => BandTables.CoefficientOf(color) is { } row ? ValueText.Coefficient(row.Ppm) : NoMeaning,
        _ => NoMeaning,
    };
}

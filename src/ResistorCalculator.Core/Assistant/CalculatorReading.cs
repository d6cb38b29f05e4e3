using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>The bands a calculator shows, read from its state.</summary>
public static class CalculatorReading
{
    /// <summary>The bands the calculator starts with: the four-band default of its start-up.</summary>
    public static BandReading StartUp { get; } = OfDefaults(ModeDefaults.Four);

    /// <summary>
    /// The bands of the mode of <paramref name="state"/> in drawing order, each with the colour it shows. Every
    /// band of a mode has been given a colour by the start-up or the last band-count reset, and a choice replaces
    /// it; bands the mode does not draw are left out, and with them the tolerance band of three-band mode.
    /// </summary>
    /// <exception cref="InvalidOperationException">When a band of the mode has no colour yet: before the start-up.</exception>
    public static BandReading Of(CalculatorState state)
    {
        var colors = BandLayout.BandsOf(state.ContValor)
            .Select(band => state.Bands[band]
                ?? throw new InvalidOperationException($"Band {band} has no colour yet: the calculator has not started."))
            .ToArray();
        return new BandReading(state.ContValor, colors);
    }

    private static BandReading OfDefaults(ModeDefaults defaults)
    {
        var bands = new[]
        {
            defaults.Band1?.Code, defaults.Band2.Code, defaults.Band3.Code, defaults.Band4.Code, defaults.Band5?.Code, defaults.Band6?.Code,
        };
        return new BandReading(defaults.Mode, BandLayout.BandsOf(defaults.Mode).Select(band => bands[band - 1]!.Value).ToArray());
    }
}

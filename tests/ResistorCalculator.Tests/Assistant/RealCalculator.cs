using System.Globalization;
using System.Text.RegularExpressions;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Calculator;

namespace ResistorCalculator.Tests.Assistant;

/// <summary>What a started calculator shows a person: its selector groups and its readouts, read from the screen.</summary>
internal static partial class RealCalculator
{
    /// <summary>The bands whose selector group is on screen; band 4 always is.</summary>
    public static int[] VisibleBands(MudancaCor calculator)
    {
        var groups = new[]
        {
            (1, calculator.UmFaixa.Active), (2, calculator.DoisFaixa.Active), (3, calculator.tresFaixa.Active),
            (4, true), (5, calculator.cincoFaixa.Active), (6, calculator.SeisFaixa.Active),
        };
        return groups.Where(group => group.Item2).Select(group => group.Item1).ToArray();
    }

    /// <summary>The number the plain readout starts with.</summary>
    public static decimal PlainOhms(MudancaCor calculator) =>
        decimal.Parse(calculator.Segundo.Text.Split(' ')[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    /// <summary>
    /// Asserts that <paramref name="reading"/> decodes to exactly what both readouts and the state show: the
    /// resistance, the tolerance and, in six-band mode, the coefficient.
    /// </summary>
    public static void AssertReadingMatchesReadouts(MudancaCor calculator, BandReading reading)
    {
        var state = calculator.State;
        var decoded = BandDecoder.Decode(reading);
        Assert.True(decoded.IsValid, $"{reading}: {string.Join("; ", decoded.Problems)}");
        var value = decoded.Value!;

        Assert.Equal(state.Ohms, value.Ohms);
        Assert.Equal(value.Ohms, ExpectedReadouts.AssertAgree(calculator.Primeiro.Text, calculator.Segundo.Text));
        Assert.Equal(value.Ohms, PlainOhms(calculator));

        Assert.Equal(Percent(state.Tolerancia), value.TolerancePercent);
        Assert.Equal(state.ContValor == 6 ? int.Parse(state.Temperatura, CultureInfo.InvariantCulture) : null, value.CoefficientPpm);
        foreach (var readout in new[] { calculator.Primeiro.Text, calculator.Segundo.Text })
        {
            var tail = ReadoutTail().Match(readout);
            Assert.True(tail.Success, $"readout '{readout}' has no tolerance");
            Assert.Equal(value.TolerancePercent, Percent(tail.Groups["percent"].Value));
            Assert.Equal(value.CoefficientPpm?.ToString(CultureInfo.InvariantCulture) ?? "", tail.Groups["ppm"].Value);
        }
    }

    private static decimal Percent(string text) =>
        decimal.Parse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\u00B1 (?<percent>[0-9.]+)%(?: (?:(?<ppm>[0-9]+) ppm/K)?)?$")]
    private static partial Regex ReadoutTail();
}

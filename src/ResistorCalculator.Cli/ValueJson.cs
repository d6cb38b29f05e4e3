using System.Text.Json;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Cli;

/// <summary>A resistor's value in JSON as every command writes it: exact decimal strings, the coefficient when there is one.</summary>
internal static class ValueJson
{
    /// <summary>Writes "ohms", "tolerance" and, for six bands, "ppm".</summary>
    public static void Write(Utf8JsonWriter writer, ResistorValue value)
    {
        writer.WriteString("ohms", ValueText.Number(value.Ohms));
        writer.WriteString("tolerance", ValueText.Number(value.TolerancePercent));
        if (value.CoefficientPpm is { } ppm) writer.WriteNumber("ppm", ppm);
    }
}

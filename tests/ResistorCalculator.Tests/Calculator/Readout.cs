namespace ResistorCalculator.Tests.Calculator;

/// <summary>Readout texts written compactly: "@" stands for the ohm sign, a blank and the plus-minus sign.</summary>
internal static class Readout
{
    public static string T(string compact) => compact.Replace("@", "\u2126 \u00B1", StringComparison.Ordinal);
}

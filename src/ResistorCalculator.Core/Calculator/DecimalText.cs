using System.Globalization;

namespace ResistorCalculator.Calculator;

/// <summary>Numbers as the readouts write them: exact, full stop as separator, no trailing zeros, never an exponent.</summary>
internal static class DecimalText
{
    private const string NoTrailingZeros = "0.############################";

    public static string Format(decimal value) => value.ToString(NoTrailingZeros, CultureInfo.InvariantCulture);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Parses the joined digits; they are only ever decimal digits.</summary>
    public static int ParseDigits(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
}

using System.Globalization;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Numbers as the app writes them, in the readouts and in its own texts alike: exact, full stop as
/// separator, no trailing zeros, never an exponent, whatever the machine's language.
/// </summary>
public static class DecimalText
{
    private const string NoTrailingZeros = "0.############################";

    /// <summary>A decimal, e.g. 4.70 as "4.7" and 100 as "100".</summary>
    public static string Format(decimal value) => value.ToString(NoTrailingZeros, CultureInfo.InvariantCulture);

    /// <summary>A whole number in decimal digits.</summary>
    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Parses the joined digits; they are only ever decimal digits.</summary>
    public static int ParseDigits(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
}

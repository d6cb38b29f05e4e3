using System.Globalization;

namespace ResistorCalculator.Resistors;

/// <summary>
/// A positive value as its significant digits and a power of ten: <see cref="Digits"/> × 10^<see cref="Exponent"/>,
/// with neither leading nor trailing zeros in the digits.
/// </summary>
internal readonly record struct Significand(string Digits, int Exponent)
{
    public int Length => Digits.Length;

    /// <summary>The value lies in [10^(Magnitude-1), 10^Magnitude).</summary>
    public int Magnitude => Length + Exponent;

    /// <summary>
    /// The significand of the decimal digits <paramref name="digits"/> whose last <paramref name="fractionLength"/>
    /// digits follow the decimal point; null when every digit is 0.
    /// </summary>
    public static Significand? FromDigits(string digits, int fractionLength)
    {
        var trimmedStart = digits.TrimStart('0');
        var significant = trimmedStart.TrimEnd('0');
        if (significant.Length == 0) return null;
        return new Significand(significant, trimmedStart.Length - significant.Length - fractionLength);
    }

    /// <summary>The significand of a positive decimal.</summary>
    public static Significand Of(decimal positive)
    {
        if (positive <= 0) throw new ArgumentOutOfRangeException(nameof(positive), positive, "Only positive values have a significand.");
        var text = positive.ToString(CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        var fractionLength = point < 0 ? 0 : text.Length - point - 1;
        return FromDigits(text.Replace(".", ""), fractionLength)!.Value;
    }

    /// <summary>
    /// The same value written with exactly <paramref name="digitCount"/> digits (zeros appended) and the power of
    /// ten that goes with them; null when the value has more significant digits than that.
    /// </summary>
    public (string Digits, int Exponent)? Spread(int digitCount) => digitCount < Length
        ? null
        : (Digits.PadRight(digitCount, '0'), Exponent - (digitCount - Length));

    /// <summary>The value; only for significands of at most 28 digits within the range of a decimal.</summary>
    public decimal ToDecimal() => Scale(decimal.Parse(Digits, CultureInfo.InvariantCulture), Exponent);

    /// <summary><paramref name="value"/> × 10^<paramref name="exponent"/>, exact within the range of a decimal.</summary>
    public static decimal Scale(decimal value, int exponent)
    {
        for (; exponent > 0; exponent--) value *= 10m;
        for (; exponent < 0; exponent++) value /= 10m;
        return value;
    }
}

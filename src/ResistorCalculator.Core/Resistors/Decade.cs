namespace ResistorCalculator.Resistors;

/// <summary>Splits a positive value into a mantissa in [1, 10) and a power of ten, exactly.</summary>
internal static class Decade
{
    public static (decimal Mantissa, int Exponent) Split(decimal positive)
    {
        if (positive <= 0) throw new ArgumentOutOfRangeException(nameof(positive), positive, "Only positive values lie in a decade.");
        var significand = Significand.Of(positive);
        var exponent = significand.Magnitude - 1;
        return (Significand.Scale(positive, -exponent), exponent);
    }

    public static decimal Join(decimal mantissa, int exponent) => Significand.Scale(mantissa, exponent);
}

namespace ResistorCalculator.Resistors;

/// <summary>A colour of a significant-digit band (bands 1 to 3).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Digit">The digit as one character: the caption text and the value of a digit slot.</param>
public sealed record DigitRow(ColourCode Code, string Digit)
{
    /// <summary>The digit as a number, 0 to 9.</summary>
    public int Value => Digit[0] - '0';
}

/// <summary>The significant-digit colours, one named row per colour and the dropdown orders.</summary>
public static class DigitRows
{
    /// <summary>Black, 0.</summary>
    public static readonly DigitRow Pt = new(ColourCode.Pt, "0");
    /// <summary>Brown, 1.</summary>
    public static readonly DigitRow Mr = new(ColourCode.Mr, "1");
    /// <summary>Red, 2.</summary>
    public static readonly DigitRow Vm = new(ColourCode.Vm, "2");
    /// <summary>Orange, 3.</summary>
    public static readonly DigitRow Lj = new(ColourCode.Lj, "3");
    /// <summary>Yellow, 4.</summary>
    public static readonly DigitRow Am = new(ColourCode.Am, "4");
    /// <summary>Green, 5.</summary>
    public static readonly DigitRow Vd = new(ColourCode.Vd, "5");
    /// <summary>Blue, 6.</summary>
    public static readonly DigitRow Az = new(ColourCode.Az, "6");
    /// <summary>Violet, 7.</summary>
    public static readonly DigitRow Rx = new(ColourCode.Rx, "7");
    /// <summary>Grey, 8.</summary>
    public static readonly DigitRow Cz = new(ColourCode.Cz, "8");
    /// <summary>White, 9.</summary>
    public static readonly DigitRow Br = new(ColourCode.Br, "9");

    /// <summary>
    /// Band 1 in the order of its dropdown: brown to white, no black, since a first
    /// significant digit of 0 cannot be chosen. Index k is the digit k + 1.
    /// </summary>
    public static readonly IReadOnlyList<DigitRow> BandOne = [Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br];

    /// <summary>Bands 2 and 3 in the order of their dropdowns: black to white; the index is the digit.</summary>
    public static readonly IReadOnlyList<DigitRow> BandsTwoAndThree = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br];
}

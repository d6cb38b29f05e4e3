namespace ResistorCalculator.Resistors;

/// <summary>A colour of a significant-digit band (bands 1 to 3).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Digit">The digit as one character: the caption text and the value of a digit slot.</param>
public sealed record DigitRow(BandColour Code, string Digit)
{
    /// <summary>The digit as a number, 0 to 9.</summary>
    public int Value => Digit[0] - '0';
}

/// <summary>The significant-digit colours, one named row per colour and the dropdown orders.</summary>
public static class DigitRows
{
    /// <summary>Black, 0.</summary>
    public static readonly DigitRow Black = new(BandColour.Black, "0");
    /// <summary>Brown, 1.</summary>
    public static readonly DigitRow Brown = new(BandColour.Brown, "1");
    /// <summary>Red, 2.</summary>
    public static readonly DigitRow Red = new(BandColour.Red, "2");
    /// <summary>Orange, 3.</summary>
    public static readonly DigitRow Orange = new(BandColour.Orange, "3");
    /// <summary>Yellow, 4.</summary>
    public static readonly DigitRow Yellow = new(BandColour.Yellow, "4");
    /// <summary>Green, 5.</summary>
    public static readonly DigitRow Green = new(BandColour.Green, "5");
    /// <summary>Blue, 6.</summary>
    public static readonly DigitRow Blue = new(BandColour.Blue, "6");
    /// <summary>Violet, 7.</summary>
    public static readonly DigitRow Violet = new(BandColour.Violet, "7");
    /// <summary>Grey, 8.</summary>
    public static readonly DigitRow Grey = new(BandColour.Grey, "8");
    /// <summary>White, 9.</summary>
    public static readonly DigitRow White = new(BandColour.White, "9");

    /// <summary>
    /// Band 1 in the order of its dropdown: brown to white, no black, since a first
    /// significant digit of 0 cannot be chosen. Index k is the digit k + 1.
    /// </summary>
    public static readonly IReadOnlyList<DigitRow> BandOne = [Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey, White];

    /// <summary>Bands 2 and 3 in the order of their dropdowns: black to white; the index is the digit.</summary>
    public static readonly IReadOnlyList<DigitRow> BandsTwoAndThree = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey, White];
}

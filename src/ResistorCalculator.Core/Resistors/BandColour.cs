namespace ResistorCalculator.Resistors;

/// <summary>
/// The twelve colours a band of a resistor can have, in the order of their digit (black 0 to white 9), then
/// gold and silver. The calculator's handlers name them by their short codes (<c>Cor2_Vm</c>); <c>ColourCodes</c>
/// translates between the two.
/// </summary>
public enum BandColour
{
    Black,
    Brown,
    Red,
    Orange,
    Yellow,
    Green,
    Blue,
    Violet,
    Grey,
    White,
    Gold,
    Silver,
}

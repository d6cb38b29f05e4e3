namespace ResistorCalculator.Resistors.Smd;

/// <summary>What a marking means in one system: the resistance in ohms, 0 for the zero-ohm link.</summary>
public sealed record SmdReading(SmdSystem System, decimal Ohms)
{
    /// <summary>True for the zero-ohm link ("0", "000", "0000"), a jumper rather than a resistor.</summary>
    public bool IsZeroOhmLink => Ohms == 0;
}

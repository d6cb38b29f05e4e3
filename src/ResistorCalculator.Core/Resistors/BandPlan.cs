namespace ResistorCalculator.Resistors;

/// <summary>
/// How to make the calculator show a value: first <see cref="Presses"/> presses of the band-count button (each
/// press resets the bands, so they come first), then the dropdown <see cref="Picks"/> in order.
/// </summary>
public sealed class BandPlan
{
    internal BandPlan(int presses, IReadOnlyList<BandPick> picks, ResistorValue value, BandReading result)
    {
        Presses = presses;
        Picks = picks;
        Value = value;
        Result = result;
    }

    /// <summary>The band count the plan ends in.</summary>
    public int BandCount => Result.BandCount;

    /// <summary>Presses of the band-count button from the mode the plan was made for.</summary>
    public int Presses { get; }

    /// <summary>The dropdown choices, made after the presses.</summary>
    public IReadOnlyList<BandPick> Picks { get; }

    /// <summary>The resistor the calculator shows afterwards.</summary>
    public ResistorValue Value { get; }

    /// <summary>The bands on screen afterwards.</summary>
    public BandReading Result { get; }

    /// <summary>
    /// Presses the band-count button until <paramref name="controls"/> shows <see cref="BandCount"/> bands, then
    /// makes the picks.
    /// </summary>
    public void ApplyTo(ICalculatorControls controls)
    {
        for (var presses = BandLayout.PressesBetween(controls.BandCount, BandCount); presses > 0; presses--)
            controls.CycleBandCount();
        foreach (var pick in Picks) controls.Pick(pick.Band, pick.Index);
    }

    /// <inheritdoc />
    public override string ToString() =>
        $"{Presses}× faixas, {string.Join(" ", Picks.Select(p => $"{p.Band}:{p.Index}"))} → {Result}";
}

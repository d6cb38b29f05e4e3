namespace ResistorCalculator.Resistors;

/// <summary>
/// The calculator's controls as a person uses them: the band-count button and the band dropdowns. An adapter
/// over the calculator component forwards these to its public handlers and nothing else.
/// </summary>
public interface ICalculatorControls
{
    /// <summary>The band-count mode on screen: 3, 4, 5 or 6.</summary>
    int BandCount { get; }

    /// <summary>Presses the band-count button once (4, 5, 6, 3, 4); every press resets the bands of the new mode.</summary>
    void CycleBandCount();

    /// <summary>Chooses entry <paramref name="index"/> of the dropdown of band <paramref name="band"/> (1 to 6).</summary>
    void Pick(int band, int index);
}

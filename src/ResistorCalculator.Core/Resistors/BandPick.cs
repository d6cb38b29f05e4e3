namespace ResistorCalculator.Resistors;

/// <summary>One dropdown choice: entry <paramref name="Index"/> of the dropdown of band <paramref name="Band"/> (1 to 6).</summary>
public readonly record struct BandPick(int Band, int Index);

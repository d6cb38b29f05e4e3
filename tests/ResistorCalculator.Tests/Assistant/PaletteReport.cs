namespace ResistorCalculator.Tests.Assistant;

/// <summary>The result of a palette check: every pair checked, against <see cref="MinimumDeltaE"/>.</summary>
public sealed record PaletteReport(IReadOnlyList<PairContrast> Pairs, double MinimumDeltaE)
{
    /// <summary>True when every pair is at least <see cref="MinimumDeltaE"/> apart.</summary>
    public bool Passes => Pairs.All(pair => pair.Passes);

    /// <summary>The pair closest together.</summary>
    public PairContrast Closest => Pairs.MinBy(pair => pair.DeltaE)!;

    /// <summary>What to change, one Portuguese sentence per pair that is too close; empty when the palette passes.</summary>
    public IReadOnlyList<string> Changes => Pairs.Where(pair => !pair.Passes)
        .Select(pair => $"{pair.Names} estão próximos demais (\u0394E {pair.DeltaE.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}): {pair.Advice}.")
        .ToArray();
}

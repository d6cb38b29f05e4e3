namespace ResistorCalculator.Resistors;

/// <summary>
/// Which bands each band-count mode draws, and how the band-count button moves between the modes:
/// the one table that the calculator's <c>MudancaCor.Contagem</c> and the typed domain both read.
/// </summary>
public static class BandLayout
{
    /// <summary>The modes in the order the band-count button steps through them, from the start-up mode on.</summary>
    public static IReadOnlyList<int> Cycle => CycleOrder;

    private static readonly int[] CycleOrder = [4, 5, 6, 3];

    private static readonly int[][] BandsByMode =
    [
        [2, 3, 4],
        [2, 3, 4, 5],
        [1, 2, 3, 4, 5],
        [1, 2, 3, 4, 5, 6],
    ];

    /// <summary>True for the band counts the calculator has: 3, 4, 5 and 6.</summary>
    public static bool IsBandCount(int bandCount) => bandCount is >= 3 and <= 6;

    /// <summary>The calculator's band numbers (1 to 6) that <paramref name="bandCount"/> draws, in drawing order.</summary>
    public static IReadOnlyList<int> BandsOf(int bandCount) => BandsByMode[CheckedIndex(bandCount)];

    /// <summary>Where calculator band <paramref name="band"/> stands as the user counts from the left (1 to n), or null when <paramref name="bandCount"/> does not draw it.</summary>
    public static int? PositionOf(int bandCount, int band)
    {
        var index = Array.IndexOf(BandsByMode[CheckedIndex(bandCount)], band);
        return index < 0 ? null : index + 1;
    }

    /// <summary>The number of significant digits of the mode: 2 for three and four bands, 3 for five and six.</summary>
    public static int DigitCountOf(int bandCount) => CheckedIndex(bandCount) < 2 ? 2 : 3;

    /// <summary>What band number <paramref name="band"/> (1 to 6) stands for.</summary>
    public static BandRole RoleOf(int band) => band switch
    {
        1 or 2 or 3 => BandRole.Digit,
        4 => BandRole.Multiplier,
        5 => BandRole.Tolerance,
        6 => BandRole.Coefficient,
        _ => throw new ArgumentOutOfRangeException(nameof(band), band, "Bands are numbered 1 to 6."),
    };

    /// <summary>
    /// How many presses of the band-count button lead from <paramref name="from"/> to <paramref name="to"/>
    /// along the cycle 4, 5, 6, 3, 4.
    /// </summary>
    public static int PressesBetween(int from, int to)
    {
        CheckedIndex(from);
        CheckedIndex(to);
        return (IndexInCycle(to) - IndexInCycle(from) + Cycle.Count) % Cycle.Count;
    }

    /// <summary>The mode one press of the band-count button leads to from <paramref name="bandCount"/>.</summary>
    public static int After(int bandCount)
    {
        CheckedIndex(bandCount);
        return Cycle[(IndexInCycle(bandCount) + 1) % Cycle.Count];
    }

    private static int IndexInCycle(int bandCount) => Array.IndexOf(CycleOrder, bandCount);

    private static int CheckedIndex(int bandCount) => IsBandCount(bandCount)
        ? bandCount - 3
        : throw new ArgumentOutOfRangeException(nameof(bandCount), bandCount, "Band counts are 3 to 6.");
}

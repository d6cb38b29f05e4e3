using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Resistors.Smd;

/// <summary>
/// The EIA-96 marking: the two digits are the place (01 to 96) of the value in the E96 series, whose values run
/// 100 to 976; the letter multiplies it.
/// </summary>
public static class Eia96Table
{
    /// <summary>
    /// The multiplier letters and the power of ten each stands for. Where two letters share a power the first is
    /// the one written in a marking; both are read.
    /// </summary>
    public static IReadOnlyList<(char Letter, int Exponent)> Letters { get; } =
    [
        ('Z', -3), ('Y', -2), ('R', -2), ('X', -1), ('S', -1), ('A', 0),
        ('B', 1), ('H', 1), ('C', 2), ('D', 3), ('E', 4), ('F', 5),
    ];

    /// <summary>The places of the series: 1 to 96.</summary>
    public const int Places = 96;

    /// <summary>The power of ten of <paramref name="letter"/>, or null for a letter that is no multiplier.</summary>
    public static int? ExponentOf(char letter) =>
        Letters.FirstOrDefault(l => l.Letter == letter) is { Letter: not '\0' } found ? found.Exponent : null;

    /// <summary>The letters of <paramref name="exponent"/>, the written one first; empty outside Z to F.</summary>
    public static IReadOnlyList<char> LettersOf(int exponent) =>
        Letters.Where(l => l.Exponent == exponent).Select(l => l.Letter).ToArray();

    /// <summary>The value at <paramref name="place"/> (1 to 96): 100 to 976.</summary>
    public static decimal ValueAt(int place) =>
        place is >= 1 and <= Places
            ? StandardValues.DecadeOf(StandardSeries.E96)[place - 1] * 100m
            : throw new ArgumentOutOfRangeException(nameof(place), place, "EIA-96 places are 01 to 96.");

    /// <summary>The place (1 to 96) of a value 100 to 976, or null when it is no E96 value.</summary>
    public static int? PlaceOf(decimal value)
    {
        var index = StandardValues.DecadeOf(StandardSeries.E96).ToList().IndexOf(value / 100m);
        return index < 0 ? null : index + 1;
    }
}

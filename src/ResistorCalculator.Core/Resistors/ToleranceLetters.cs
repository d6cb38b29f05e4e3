namespace ResistorCalculator.Resistors;

/// <summary>The tolerance letters of IEC 60062 that a value may carry, as in "4K7J" or "10K F".</summary>
internal static class ToleranceLetters
{
    private static readonly IReadOnlyDictionary<char, decimal> Percent = new Dictionary<char, decimal>
    {
        ['W'] = 0.05m, ['B'] = 0.1m, ['C'] = 0.25m, ['D'] = 0.5m,
        ['F'] = 1m, ['G'] = 2m, ['J'] = 5m, ['K'] = 10m, ['M'] = 20m,
    };

    /// <summary>The letters, for a pattern's character class.</summary>
    public const string All = "WBCDFGJKM";

    /// <summary>The tolerance that <paramref name="letter"/> stands for.</summary>
    public static decimal Of(char letter) => Percent[letter];
}

namespace ResistorCalculator.Resistors;

/// <summary>
/// The bands on screen: the band-count mode and the colour of every band it draws, in drawing order
/// (three bands: bands 2, 3, 4; four: 2 to 5; five: 1 to 5; six: 1 to 6).
/// </summary>
public sealed class BandReading : IEquatable<BandReading>
{
    /// <summary>Creates a reading; <paramref name="colors"/> holds one colour per band of the mode.</summary>
    public BandReading(int bandCount, IReadOnlyList<BandColour> colors)
    {
        if (!BandLayout.IsBandCount(bandCount))
            throw new ArgumentOutOfRangeException(nameof(bandCount), bandCount, "Band counts are 3 to 6.");
        if (colors.Count != bandCount)
            throw new ArgumentException($"A {bandCount}-band reading needs {bandCount} colours, not {colors.Count}.", nameof(colors));
        BandCount = bandCount;
        Colors = colors.ToArray();
    }

    /// <summary>The band-count mode: 3, 4, 5 or 6.</summary>
    public int BandCount { get; }

    /// <summary>The colours in drawing order.</summary>
    public IReadOnlyList<BandColour> Colors { get; }

    /// <summary>Shorthand for a reading of as many bands as colours given.</summary>
    public static BandReading Of(params BandColour[] colors) => new(colors.Length, colors);

    /// <summary>The same colours read from the other end, as the same band count.</summary>
    public BandReading Reversed() => new(BandCount, Colors.Reverse().ToArray());

    /// <summary>The colour of calculator band <paramref name="band"/> (1 to 6), if the mode draws it.</summary>
    public BandColour? ColorOfBand(int band)
    {
        var position = BandLayout.BandsOf(BandCount).ToList().IndexOf(band);
        return position < 0 ? null : Colors[position];
    }

    /// <inheritdoc />
    public bool Equals(BandReading? other) =>
        other is not null && BandCount == other.BandCount && Colors.SequenceEqual(other.Colors);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as BandReading);

    /// <inheritdoc />
    public override int GetHashCode() => Colors.Aggregate(BandCount, HashCode.Combine);

    /// <inheritdoc />
    public override string ToString() => $"{BandCount}: {string.Join(' ', Colors)}";
}

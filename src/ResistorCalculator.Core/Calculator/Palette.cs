using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

/// <summary>One colour of the palette.</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Tint">
/// The tint a band image takes for this colour; null for white, which is never a tint:
/// a white band is drawn by showing the band's white-stripe object instead.
/// </param>
public sealed record ColourRow(BandColour Code, Rgba32? Tint);

/// <summary>The colours of the calculator and their tints.</summary>
public static class Palette
{
    /// <summary>Tint of the band-count button image in three- and four-band mode.</summary>
    public static readonly Rgba32 TransparentBlack = new(0, 0, 0, 0);

    /// <summary>Tint of the band-count button image in five- and six-band mode.</summary>
    public static readonly Rgba32 OpaqueBlack = new(0, 0, 0, 255);

    /// <summary>Every colour, in the order of <see cref="BandColour"/>.</summary>
    public static readonly IReadOnlyList<ColourRow> All =
    [
        new(BandColour.Black, new Rgba32(0, 0, 0, 255)),
        new(BandColour.Brown, new Rgba32(139, 69, 19, 255)),
        new(BandColour.Red, new Rgba32(255, 0, 0, 255)),
        new(BandColour.Orange, new Rgba32(255, 127, 0, 255)),
        new(BandColour.Yellow, new Rgba32(255, 255, 0, 255)),
        new(BandColour.Green, new Rgba32(0, 255, 0, 255)),
        new(BandColour.Blue, new Rgba32(0, 0, 255, 255)),
        new(BandColour.Violet, new Rgba32(148, 0, 211, 255)),
        new(BandColour.Grey, new Rgba32(120, 120, 120, 255)),
        new(BandColour.White, null),
        new(BandColour.Gold, new Rgba32(231, 201, 0, 255)),
        new(BandColour.Silver, new Rgba32(200, 200, 200, 255)),
    ];

    /// <summary>The palette row of <paramref name="code"/>.</summary>
    public static ColourRow Of(BandColour code) => All[(int)code];

    /// <summary>The tint of <paramref name="code"/>.</summary>
    /// <exception cref="ArgumentException">For white, which has no tint.</exception>
    public static Rgba32 TintOf(BandColour code) =>
        Of(code).Tint ?? throw new ArgumentException("White is drawn by its white-stripe object, never as a tint.", nameof(code));
}

/*
 * Gives the tests their own account of what each band colour means, so that an error in the
 * calculator's tables cannot also hide in the expected values. The entry arrays carry the numbers:
 * a colour's position in the digit list is its digit, from which exponents, multipliers and band
 * captions are derived. Tolerances and coefficients follow no such order and are spelled out. A
 * colour with no meaning in the requested role throws instead of yielding a default.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>
/// What each colour means on a resistor, written down here on their own so that the tests
/// decode bands without the calculator's tables.
/// </summary>
internal static class ColourMeanings
{
    /// <summary>
    /// White has no entry, so indexing with it throws; callers handle white separately.
    /// </summary>
    public static readonly IReadOnlyDictionary<BandColour, Rgba32> Tints = new Dictionary<BandColour, Rgba32>
    {
        [Black] = new(0, 0, 0, 255),
        [Brown] = new(139, 69, 19, 255),
        [Red] = new(255, 0, 0, 255),
        [Orange] = new(255, 127, 0, 255),
        [Yellow] = new(255, 255, 0, 255),
        [Green] = new(0, 255, 0, 255),
        [Blue] = new(0, 0, 255, 255),
        [Violet] = new(148, 0, 211, 255),
        [Grey] = new(120, 120, 120, 255),
        [Gold] = new(231, 201, 0, 255),
        [Silver] = new(200, 200, 200, 255),
    };

    // Picker entries, in the order the scene lists them.
    public static readonly BandColour[] BandOneEntries = [Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey, White];
    /// <summary>
    /// The order is the meaning: Green at index 5 is the digit 5. Reordering would change Digit and
    /// everything computed from it. Band 1 lacks black, so its indexes are one lower than the
    /// digit.
    /// </summary>
    public static readonly BandColour[] DigitEntries = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey, White];
    /// <summary>
    /// The first ten indexes equal the power of ten; gold (10) and silver (11) come after and need
    /// their own exponents.
    /// </summary>
    public static readonly BandColour[] MultiplierEntries = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey, White, Gold, Silver];
    public static readonly BandColour[] ToleranceEntries = [Brown, Red, Green, Blue, Violet, Grey, Gold, Silver];
    public static readonly BandColour[] CoefficientEntries = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey];

    public static BandColour[] Entries(int band) => band switch
    {
        1 => BandOneEntries,
        2 or 3 => DigitEntries,
        4 => MultiplierEntries,
        5 => ToleranceEntries,
        6 => CoefficientEntries,
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };

    /// <summary>
    /// The tints are all different, so at most one colour matches. A colour outside the palette,
    /// such as the tint of an untouched image, gives null.
    /// </summary>
    public static BandColour? ColourOfTint(Rgba32 tint)
    {
        foreach (var (code, colour) in Tints)
        {
            if (colour == tint) return code;
        }
        return null;
    }

    /// <summary>
    /// IndexOf returns -1 for gold and silver, which fails the pattern and throws.
    /// </summary>
    public static int Digit(BandColour code) => Array.IndexOf(DigitEntries, code) is var digit and >= 0
        ? digit
        : throw new ArgumentException($"{code} is no digit.");

    /// <summary>The power of ten of a multiplier colour.</summary>
    public static int Exponent(BandColour code) => code switch
    {
        Gold => -1,
        Silver => -2,
        _ => Digit(code),
    };

    /// <summary>
    /// At most one of the loops runs, and 0 skips both and gives 1. Repeated decimal steps stay
    /// exact where a double would not: -2 gives 0.01.
    /// </summary>
    public static decimal PowerOfTen(int exponent)
    {
        var value = 1m;
        for (var i = 0; i < exponent; i++) value *= 10m;
        for (var i = 0; i > exponent; i--) value /= 10m;
        return value;
    }

    public static decimal Multiplier(BandColour code) => PowerOfTen(Exponent(code));

    /// <summary>
    /// Bare numbers with a full stop and no unit; Caption appends the "%", and the readouts add
    /// their own endings.
    /// </summary>
    public static string Tolerance(BandColour code) => code switch
    {
        Brown => "1",
        Red => "2",
        Green => "0.5",
        Blue => "0.25",
        Violet => "0.1",
        Grey => "0.05",
        Gold => "5",
        Silver => "10",
        _ => throw new ArgumentException($"{code} is no tolerance."),
    };

    public static string Coefficient(BandColour code) => code switch
    {
        Black => "250",
        Brown => "100",
        Red => "50",
        Orange => "15",
        Yellow => "25",
        Green => "20",
        Blue => "10",
        Violet => "5",
        Grey => "1",
        _ => throw new ArgumentException($"{code} is no coefficient."),
    };

    /// <summary>The caption a band's dropdown shows for a colour.</summary>
    public static string Caption(int band, BandColour code) => band switch
    {
        1 or 2 or 3 => Digit(code).ToString(System.Globalization.CultureInfo.InvariantCulture),
        4 => code switch
        {
            Gold => "X 0.1",
            Silver => "X 0.01",
            Black => "{ }",
            _ => new string('0', Exponent(code)),
        },
        5 => Tolerance(code) + "%",
        6 => Coefficient(code) + "ppm/K",
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };
}

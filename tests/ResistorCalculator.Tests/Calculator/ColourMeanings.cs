using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.ColourCode;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>
/// What each colour means on a resistor, written down here on their own so that the tests
/// decode bands without the calculator's tables.
/// </summary>
internal static class ColourMeanings
{
    public static readonly IReadOnlyDictionary<ColourCode, Rgba32> Tints = new Dictionary<ColourCode, Rgba32>
    {
        [Pt] = new(0, 0, 0, 255),
        [Mr] = new(139, 69, 19, 255),
        [Vm] = new(255, 0, 0, 255),
        [Lj] = new(255, 127, 0, 255),
        [Am] = new(255, 255, 0, 255),
        [Vd] = new(0, 255, 0, 255),
        [Az] = new(0, 0, 255, 255),
        [Rx] = new(148, 0, 211, 255),
        [Cz] = new(120, 120, 120, 255),
        [Ouro] = new(231, 201, 0, 255),
        [Prata] = new(200, 200, 200, 255),
    };

    // Dropdown entries, in the order the scene lists them.
    public static readonly ColourCode[] BandOneEntries = [Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br];
    public static readonly ColourCode[] DigitEntries = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br];
    public static readonly ColourCode[] MultiplierEntries = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br, Ouro, Prata];
    public static readonly ColourCode[] ToleranceEntries = [Mr, Vm, Vd, Az, Rx, Cz, Ouro, Prata];
    public static readonly ColourCode[] CoefficientEntries = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz];

    public static ColourCode[] Entries(int band) => band switch
    {
        1 => BandOneEntries,
        2 or 3 => DigitEntries,
        4 => MultiplierEntries,
        5 => ToleranceEntries,
        6 => CoefficientEntries,
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };

    public static ColourCode? ColourOfTint(Rgba32 tint)
    {
        foreach (var (code, colour) in Tints)
        {
            if (colour == tint) return code;
        }
        return null;
    }

    public static int Digit(ColourCode code) => Array.IndexOf(DigitEntries, code) is var digit and >= 0
        ? digit
        : throw new ArgumentException($"{code} is no digit.");

    /// <summary>The power of ten of a multiplier colour.</summary>
    public static int Exponent(ColourCode code) => code switch
    {
        Ouro => -1,
        Prata => -2,
        _ => Digit(code),
    };

    public static decimal PowerOfTen(int exponent)
    {
        var value = 1m;
        for (var i = 0; i < exponent; i++) value *= 10m;
        for (var i = 0; i > exponent; i--) value /= 10m;
        return value;
    }

    public static decimal Multiplier(ColourCode code) => PowerOfTen(Exponent(code));

    public static string Tolerance(ColourCode code) => code switch
    {
        Mr => "1",
        Vm => "2",
        Vd => "0.5",
        Az => "0.25",
        Rx => "0.1",
        Cz => "0.05",
        Ouro => "5",
        Prata => "10",
        _ => throw new ArgumentException($"{code} is no tolerance."),
    };

    public static string Coefficient(ColourCode code) => code switch
    {
        Pt => "250",
        Mr => "100",
        Vm => "50",
        Lj => "15",
        Am => "25",
        Vd => "20",
        Az => "10",
        Rx => "5",
        Cz => "1",
        _ => throw new ArgumentException($"{code} is no coefficient."),
    };

    /// <summary>The caption a band's dropdown shows for a colour.</summary>
    public static string Caption(int band, ColourCode code) => band switch
    {
        1 or 2 or 3 => Digit(code).ToString(System.Globalization.CultureInfo.InvariantCulture),
        4 => code switch
        {
            Ouro => "X 0.1",
            Prata => "X 0.01",
            Pt => "{ }",
            _ => new string('0', Exponent(code)),
        },
        5 => Tolerance(code) + "%",
        6 => Coefficient(code) + "ppm/K",
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };
}

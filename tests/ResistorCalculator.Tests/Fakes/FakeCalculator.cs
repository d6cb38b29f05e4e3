/*
 * Models the resistor calculator's state so that tests can press and pick without the real one.
 * CycleBandCount and Pick log the action and then change the digits, multiplier, tolerance,
 * coefficient and matching colours; Ohms, TolerancePercent, CoefficientPpm and Reading are
 * computed from those fields on each read. BandCount decides which bands are drawn and how the
 * digits combine, and a change of it resets the values.
 */
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>
/// A stand-in for the calculator that decodes band-count presses and dropdown picks by its own copy of the
/// dropdown tables, and refuses picks on bands the mode does not draw, as a person could not make them.
/// </summary>
internal sealed class FakeCalculator : ICalculatorControls
{
    /// <summary>
    /// Each value array runs parallel to the colour array below it, in dropdown order: index 2 is
    /// 0.5 % and Green.
    /// </summary>
    private static readonly decimal[] Tolerances = [1m, 2m, 0.5m, 0.25m, 0.1m, 0.05m, 5m, 10m];
    private static readonly BandColour[] ToleranceColors = [Brown, Red, Green, Blue, Violet, Grey, Gold, Silver];
    private static readonly int[] Coefficients = [250, 100, 50, 15, 25, 20, 10, 5, 1];
    private static readonly BandColour[] CoefficientColors = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey];

    /// <summary>
    /// Indexed directly by band number, 1 to 6, hence seven slots; the digits use bands 1 to 3 in
    /// the same way.
    /// </summary>
    private readonly BandColour[] _colors = new BandColour[7];
    private readonly int[] _digits = new int[4];
    private decimal _multiplier;
    private decimal _tolerance;
    private int _coefficient;

    public FakeCalculator(int bandCount = 4)
    {
        // Must be set before Reset, which chooses its starting values by band count.
        BandCount = bandCount;
        Reset();
    }

    public int BandCount { get; private set; }

    /// <summary>Every press ("press") and pick ("band:index") in the order they came.</summary>
    public List<string> Log { get; } = [];

    /// <summary>
    /// At the start in 4-band mode this is (1 * 10 + 1) * 1000 = 11000.
    /// </summary>
    public decimal Ohms => DigitValue() * _multiplier;

    public decimal TolerancePercent => _tolerance;

    public int? CoefficientPpm => BandCount == 6 ? _coefficient : null;

    public BandReading Reading => new(BandCount, DrawnBands().Select(band => _colors[band]).ToArray());

    public void CycleBandCount()
    {
        Log.Add("press");
        // Runs 3, 4, 5, 6 and back to 3.
        BandCount = BandCount == 6 ? 3 : BandCount + 1;
        Reset();
    }

    public void Pick(int band, int index)
    {
        // Logged before the check, so a refused pick still appears in the log.
        Log.Add($"{band}:{index}");
        if (!DrawnBands().Contains(band))
            throw new InvalidOperationException($"Band {band} is not on screen in {BandCount}-band mode.");
        // An index outside a band's range matches no case and leaves the state unchanged.
        switch (band)
        {
            case 1 when index is >= 0 and <= 8:
                // Band 1 offers no black, so its list starts at digit 1: index 0 gives 1 and index
                // 8 gives 9.
                SetDigit(1, index + 1);
                break;
            // Black on band 2 does nothing while band 2 is the first digit.
            case 2 when index == 0 && BandCount <= 4:
                break;
            // Black on band 2 gets this far only in 5- and 6-band mode, where it is the middle
            // digit; the case above must stay first.
            case 2 or 3 when index is >= 0 and <= 9:
                SetDigit(band, index);
                break;
            case 4 when index is >= 0 and <= 9:
                // The index is the power of ten: 3 gives 1000 and the colour with value 3.
                _multiplier = Pow10(index);
                _colors[4] = (BandColour)index;
                break;
            case 4 when index == 10:
                (_multiplier, _colors[4]) = (0.1m, Gold);
                break;
            case 4 when index == 11:
                (_multiplier, _colors[4]) = (0.01m, Silver);
                break;
            case 5 when index is >= 0 and <= 7:
                (_tolerance, _colors[5]) = (Tolerances[index], ToleranceColors[index]);
                break;
            case 6 when index is >= 0 and <= 8:
                (_coefficient, _colors[6]) = (Coefficients[index], CoefficientColors[index]);
                break;
        }
    }

    /// <summary>
    /// Digit and colour share one number, so they are set together to keep Ohms and Reading in
    /// step.
    /// </summary>
    private void SetDigit(int band, int digit)
    {
        _digits[band] = digit;
        _colors[band] = (BandColour)digit;
    }

    private int[] DrawnBands() => BandCount switch
    {
        3 => [2, 3, 4],
        4 => [2, 3, 4, 5],
        5 => [1, 2, 3, 4, 5],
        _ => [1, 2, 3, 4, 5, 6],
    };

    /// <summary>
    /// Bands 2 and 3 are the only digits up to four bands; band 1 adds the hundreds from five on,
    /// so 1, 0, 0 gives 100.
    /// </summary>
    private decimal DigitValue() => BandCount <= 4
        ? _digits[2] * 10 + _digits[3]
        : _digits[1] * 100 + _digits[2] * 10 + _digits[3];

    /// <summary>
    /// Starts at 11 kilohms with up to four bands and at 100 kilohms above that. Three-band mode
    /// has a fixed 20 % tolerance and keeps band 5's old colour, which is not drawn there.
    /// </summary>
    private void Reset()
    {
        if (BandCount <= 4)
        {
            SetDigit(2, 1);
            SetDigit(3, 1);
        }
        else
        {
            SetDigit(1, 1);
            SetDigit(2, 0);
            SetDigit(3, 0);
        }
        (_multiplier, _colors[4]) = (1000m, Orange);
        (_tolerance, _colors[5]) = BandCount == 3 ? (20m, _colors[5]) : (5m, Gold);
        if (BandCount == 6) (_coefficient, _colors[6]) = (50, Red);
    }

    private static decimal Pow10(int exponent)
    {
        var value = 1m;
        for (var i = 0; i < exponent; i++) value *= 10m;
        return value;
    }
}

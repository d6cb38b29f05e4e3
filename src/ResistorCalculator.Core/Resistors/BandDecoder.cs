namespace ResistorCalculator.Resistors;

/// <summary>Reads colour bands as a resistor, the way the calculator's tables give the meaning of each band.</summary>
public static class BandDecoder
{
    /// <summary>
    /// The resistor that <paramref name="reading"/> states, or the reasons it states none (e.g. a gold band where a
    /// digit belongs), each naming the band by its position in reading order.
    /// </summary>
    public static DecodedReading Decode(BandReading reading)
    {
        var problems = new List<BandProblem>();
        var digits = 0m;
        var exponent = 0;
        var tolerance = BandTables.ThreeBandTolerance;
        int? coefficient = null;

        var bands = BandLayout.BandsOf(reading.BandCount);
        for (var position = 0; position < bands.Count; position++)
        {
            var color = reading.Colors[position];
            switch (BandLayout.RoleOf(bands[position]))
            {
                case BandRole.Digit when BandTables.DigitOf(color) is null:
                    problems.Add(new BandProblem(position + 1, color, BandProblemKind.NotADigit));
                    break;
                case BandRole.Digit when position == 0 && color == BandColour.Black:
                    problems.Add(new BandProblem(position + 1, color, BandProblemKind.BlackFirstDigit));
                    break;
                case BandRole.Digit:
                    digits = digits * 10 + BandTables.DigitOf(color)!.Value;
                    break;
                case BandRole.Multiplier:
                    exponent = BandTables.MultiplierOf(color)!.Value.Exponent;
                    break;
                case BandRole.Tolerance when BandTables.ToleranceOf(color) is { } row:
                    tolerance = row.Percent;
                    break;
                case BandRole.Tolerance:
                    problems.Add(new BandProblem(position + 1, color, BandProblemKind.NoTolerance));
                    break;
                case BandRole.Coefficient when BandTables.CoefficientOf(color) is { } row:
                    coefficient = row.Ppm;
                    break;
                case BandRole.Coefficient:
                    problems.Add(new BandProblem(position + 1, color, BandProblemKind.NoCoefficient));
                    break;
            }
        }

        var value = problems.Count == 0
            ? new ResistorValue(Significand.Scale(digits, exponent), tolerance, coefficient)
            : null;
        return new DecodedReading(reading, value, problems);
    }
}

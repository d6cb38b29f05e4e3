namespace ResistorCalculator.Resistors;

/// <summary>
/// Chooses the band count and the dropdown choices that show a value.
/// The band count: the one asked for, if any; else the count on screen when it can show the value with what was
/// typed; else a coefficient needs six bands, 20 % exists only with three, 5 % and 10 % take four bands when two
/// digits suffice, other tolerances five (four when only two digits fit the multiplier range). An untyped
/// tolerance or coefficient keeps the one on screen where the new count has that band, else the calculator's
/// default after a press.
/// </summary>
public static class BandPlanner
{
    private const decimal DefaultTolerance = 5m;
    private const int DefaultCoefficient = 50;

    /// <summary>The plan that shows <paramref name="typed"/>, starting from the bands <paramref name="current"/>.</summary>
    public static Outcome<BandPlan> Plan(TypedValue typed, BandReading current)
    {
        if (typed.Ohms <= 0) return Outcome.Failure<BandPlan>(new EntryProblem.Zero());
        var significand = Significand.Of(typed.Ohms);
        if (ValueLimits.ProblemWith(significand) is { } problem) return Outcome.Failure<BandPlan>(problem);

        if (typed.TolerancePercent is { } typedTolerance && !BandTables.TolerancesOffered().Contains(typedTolerance))
            return Outcome.Failure<BandPlan>(new EntryProblem.NoSuchTolerance(
                ValueText.Number(typedTolerance), [.. BandTables.TolerancesOffered()]));
        if (typed.CoefficientPpm is { } typedCoefficient && BandTables.CoefficientIndexOf(typedCoefficient) < 0)
            return Outcome.Failure<BandPlan>(new EntryProblem.NoSuchCoefficient(
                ValueText.Number(typedCoefficient), [.. BandTables.CoefficientsOffered()]));
        if (typed.CoefficientPpm is not null && typed.TolerancePercent == BandTables.ThreeBandTolerance)
            return Outcome.Failure<BandPlan>(new EntryProblem.TwentyWithCoefficient());
        if (typed.BandCount is { } asked && ProblemWithCount(typed, asked) is { } countProblem)
            return Outcome.Failure<BandPlan>(countProblem);

        var candidates = CandidateBandCounts(typed, significand, current.BandCount);
        foreach (var bandCount in candidates)
        {
            if (ValueLimits.InBands(significand, bandCount) is { } bands)
                return Outcome.Success<BandPlan>(Build(bandCount, bands.Digits, bands.Exponent, typed, current));
        }
        return Outcome.Failure<BandPlan>(new EntryProblem.DoesNotFit(candidates[0], BandLayout.DigitCountOf(candidates[0])));
    }

    private static EntryProblem? ProblemWithCount(TypedValue typed, int bandCount)
    {
        if (typed.CoefficientPpm is not null && bandCount != 6) return new EntryProblem.CoefficientNeedsSixBands(bandCount);
        if (typed.TolerancePercent is not { } percent) return null;
        if (percent == BandTables.ThreeBandTolerance && bandCount != 3) return new EntryProblem.TwentyOnlyOnThreeBands(bandCount);
        return percent != BandTables.ThreeBandTolerance && bandCount == 3 ? new EntryProblem.ThreeBandsAreTwentyPercent(percent) : null;
    }

    private static int[] CandidateBandCounts(TypedValue typed, Significand significand, int currentBandCount)
    {
        if (typed.BandCount is { } asked) return [asked];
        if (ProblemWithCount(typed, currentBandCount) is null && ValueLimits.InBands(significand, currentBandCount) is not null)
            return [currentBandCount];
        if (typed.CoefficientPpm is not null) return [6];
        return typed.TolerancePercent switch
        {
            { } percent when percent == BandTables.ThreeBandTolerance => [3],
            5m or 10m => [4, 5],
            not null => [5, 4],
            // A resistor that has a tolerance band on screen keeps one rather than dropping to 20 %.
            null => currentBandCount == 3 ? [3, 5] : [4, 5],
        };
    }

    private static BandPlan Build(int bandCount, string digits, int exponent, TypedValue typed, BandReading current)
    {
        var tolerance = bandCount == 3
            ? BandTables.ThreeBandTolerance
            : typed.TolerancePercent ?? ToleranceOnScreen(current) ?? DefaultTolerance;
        int? coefficient = bandCount == 6
            ? typed.CoefficientPpm ?? CoefficientOnScreen(current) ?? DefaultCoefficient
            : null;

        var picks = new List<BandPick>();
        var colors = new List<BandColour>();
        var digitBands = BandLayout.BandsOf(bandCount).Where(b => BandLayout.RoleOf(b) == BandRole.Digit).ToArray();
        for (var i = 0; i < digits.Length; i++)
        {
            var digit = digits[i] - '0';
            var band = digitBands[i];
            picks.Add(new BandPick(band, band == 1 ? Array.IndexOf(BandTables.FirstDigitBand, BandTables.ColorOfDigit(digit)) : digit));
            colors.Add(BandTables.ColorOfDigit(digit));
        }

        var multiplier = BandTables.MultiplierIndexOf(exponent);
        picks.Add(new BandPick(4, multiplier));
        colors.Add(BandTables.MultiplierBand[multiplier].Color);

        if (bandCount >= 4)
        {
            var index = BandTables.ToleranceIndexOf(tolerance);
            picks.Add(new BandPick(5, index));
            colors.Add(BandTables.ToleranceBand[index].Color);
        }
        if (coefficient is { } ppm)
        {
            var index = BandTables.CoefficientIndexOf(ppm);
            picks.Add(new BandPick(6, index));
            colors.Add(BandTables.CoefficientBand[index].Color);
        }

        var value = new ResistorValue(Significand.Scale(decimal.Parse(digits, System.Globalization.CultureInfo.InvariantCulture), exponent), tolerance, coefficient);
        return new BandPlan(BandLayout.PressesBetween(current.BandCount, bandCount), picks, value,
            new BandReading(bandCount, colors));
    }

    private static decimal? ToleranceOnScreen(BandReading current) =>
        current.BandCount >= 4 && current.ColorOfBand(5) is { } color ? BandTables.ToleranceOf(color)?.Percent : null;

    private static int? CoefficientOnScreen(BandReading current) =>
        current.BandCount == 6 && current.ColorOfBand(6) is { } color ? BandTables.CoefficientOf(color)?.Ppm : null;
}

/*
 * Holds CalculatorControls to the behaviour of the calculator it wraps: a pick must equal the
 * band's own dropdown handler, and the reported band count must follow the count button. The
 * calculators come already started from Calculators.StartedIn.
 */
using ResistorCalculator.Assistant;
using ResistorCalculator.Tests.Calculator;

namespace ResistorCalculator.Tests.Assistant;

public class CalculatorControlsTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_pick_does_exactly_what_that_bands_dropdown_does(int mode)
    {
        for (var band = 1; band <= 6; band++)
        {
            // All six bands are tried in each mode, including those the mode does not show. Both
            // calculators are new for each case, so an earlier pick cannot hide a difference.
            foreach (var index in new[] { -1, 0, 1, 2, 5, 7, 8, 9, 10, 11, 12 })
            {
                var picked = Calculators.StartedIn(mode);
                var direct = Calculators.StartedIn(mode);

                new CalculatorControls(picked).Pick(band, index);
                Handlers.Picker(band)(direct, index);

                Snapshot.Of(direct).AssertUnchanged(Snapshot.Of(picked));
            }
        }
    }

    [Fact]
    public void The_band_count_button_steps_the_mode_the_controls_report()
    {
        var calculator = Calculators.StartedIn(4);
        var controls = new CalculatorControls(calculator);
        // The count before the first press is recorded too, so four presses give five entries and
        // show the wrap from 6 to 3.
        var seen = new List<int> { controls.BandCount };

        for (var press = 0; press < 4; press++)
        {
            controls.CycleBandCount();
            seen.Add(controls.BandCount);
        }

        Assert.Equal([4, 5, 6, 3, 4], seen);
        Assert.Equal("4 Faixas", calculator.Cont.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void There_is_no_band_outside_one_to_six(int band)
    {
        var controls = new CalculatorControls(Calculators.StartedIn(6));

        Assert.Throws<ArgumentOutOfRangeException>(() => controls.Pick(band, 0));
    }
}

/*
 * Checks that CalculatorControls.Reading agrees with what the calculator shows, first after the
 * reset in each mode and then throughout random sessions. A session presses only controls that are
 * on screen, and after each step compares the reading with the drawn colours and, through
 * RealCalculator, with the readouts and the state.
 */
using CsCheck;
using ResistorCalculator.Assistant;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Calculator;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Assistant;

public class CalculatorReadingTests
{
    public static TheoryData<int, BandColour[]> ResetReadings => new()
    {
        { 4, [Brown, Brown, Orange, Gold] },
        { 5, [Brown, Black, Black, Orange, Gold] },
        { 6, [Brown, Black, Black, Orange, Gold, Red] },
        // Reached through five and six bands, whose bands 1, 5 and 6 keep their colours but are not drawn.
        { 3, [Brown, Brown, Orange] },
    };

    [Theory]
    [MemberData(nameof(ResetReadings))]
    public void Each_mode_reads_its_default_bands_after_the_reset(int mode, BandColour[] expected)
    {
        var calculator = Calculators.StartedIn(mode);

        var reading = new CalculatorControls(calculator).Reading;

        Assert.Equal(BandReading.Of(expected), reading);
        RealCalculator.AssertReadingMatchesReadouts(calculator, reading);
    }

    [Fact]
    public void Bands_cannot_be_read_before_the_start_up()
    {
        // The calculator is constructed directly, not through StartedIn. Wrapping it is allowed;
        // it is reading the bands that throws.
        var controls = new CalculatorControls(new MudancaCor());

        Assert.Throws<InvalidOperationException>(() => controls.Reading);
    }

    [Fact]
    public void After_any_session_on_the_visible_controls_the_reading_is_what_the_drawing_and_the_readouts_show()
    {
        // A session is 1 to 60 steps, each a non-negative action number and a dropdown index from
        // -1 to 12.
        var sessions = Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[-1, 12]).Array[1, 60];

        sessions.Sample(steps =>
        {
            var drawing = SceneDrawing.Started();
            var calculator = drawing.Calculator;
            var controls = new CalculatorControls(calculator);
            // The test's own model of the band count, which starts at 4 and must advance with each
            // Contagem call.
            var mode = 4;
            var actions = new List<string>();
            foreach (var (action, index) in steps)
            {
                var visible = RealCalculator.VisibleBands(calculator);
                // The remainder by 8 picks the kind of step and the quotient picks the control.
                // Action 21 gives remainder 5, a button, and quotient 2, the third visible button
                // if there are that many.
                var choice = action / 8;
                switch (action % 8)
                {
                    case 0:
                        actions.Add("Contagem");
                        calculator.Contagem();
                        mode = mode == 6 ? 3 : mode + 1;
                        break;
                    case 1 or 2 or 3:
                        var band = visible[choice % visible.Length];
                        actions.Add($"DropDownInputC{band}({index})");
                        Handlers.Picker(band)(calculator, index);
                        break;
                    default:
                        // Visibility is read again before each step, because a count press changes
                        // which bands can be reached.
                        var buttons = Handlers.All.Where(button => visible.Contains(button.Band)).ToArray();
                        var button = buttons[choice % buttons.Length];
                        actions.Add(button.Name);
                        button.Press(calculator);
                        break;
                }

                // Checking inside the loop makes a failure list just the actions that led to it,
                // by control name instead of generated numbers.
                try
                {
                    var reading = controls.Reading;
                    Assert.Equal(mode, controls.BandCount);
                    Assert.Equal(
                        BandLayout.BandsOf(mode).Select(drawing.ColourOf),
                        reading.Colors);
                    RealCalculator.AssertReadingMatchesReadouts(calculator, reading);
                }
                catch (Exception failure)
                {
                    throw new Xunit.Sdk.XunitException($"After {string.Join(", ", actions)}: {failure.Message}", failure);
                }
            }
        }, iter: 2000);
    }
}

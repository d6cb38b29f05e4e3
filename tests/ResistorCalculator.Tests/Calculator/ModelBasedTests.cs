/*
 * Plays random screen sessions on a bound calculator and compares it with a small model after each
 * step. CsCheck generates pairs of a pick and an index, and ScreenSession decodes each pick into a
 * band-count press, a dropdown choice or a colour button. The count branch and Choose move the
 * model along with the calculator, then AssertInvariants compares state, visible objects and
 * readouts with it. Each step builds on the one before, so a missed model update makes later
 * checks fail too.
 */
using CsCheck;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>Random sessions of what a person can do on the screen, checked against a model after every action.</summary>
public sealed class ModelBasedTests
{
    /// <summary>
    /// Eight draws in ten fall around the dropdown lengths, including -1 and indexes past the end;
    /// the others reach extreme values.
    /// </summary>
    private static readonly Gen<int> AnyIndex = Gen.Frequency(
        (8, Gen.Int[-1, 12]),
        (1, Gen.Int),
        (1, Gen.OneOfConst(int.MinValue, int.MaxValue)));

    private static readonly Gen<(int Pick, int Index)[]> Sessions = Gen.Select(Gen.Int[0, int.MaxValue], AnyIndex).Array[1, 120];

    [Fact]
    public void Random_sessions_keep_the_invariants_and_show_what_the_drawing_shows() =>
        Sessions.Sample(steps =>
        {
            // The expected texts use a decimal point, so a readout that followed a comma culture
            // would differ. The scope opens inside the sample because CsCheck may run samples on
            // several threads.
            using var comma = CultureScope.CommaCulture();
            var session = new ScreenSession();
            foreach (var step in steps) session.Act(step.Pick, step.Index);
        }, iter: 3000);

    private sealed class ScreenSession
    {
        private readonly SceneDrawing _drawing = SceneDrawing.Started();
        private readonly string _sceneCaption;
        private int _mode = 4;
        private bool _pressed;
        private Refresher _refresher = Refresher.Reset;
        private bool _whiteMultiplierSinceReset;
        private readonly List<string> _actions = [];

        public ScreenSession()
        {
            _sceneCaption = Calculator.Cont.Text;
            AssertInvariants();
        }

        private MudancaCor Calculator => _drawing.Calculator;

        public void Act(int pick, int index)
        {
            try
            {
                ActAndCheck(pick, index);
            }
            catch (Exception failure)
            {
                // Each action is recorded before its call, so the last name listed is the step
                // that failed.
                throw new Xunit.Sdk.XunitException($"After {string.Join(", ", _actions)}: {failure.Message}", failure);
            }
        }

        private void ActAndCheck(int pick, int index)
        {
            var visible = Handlers.VisibleBands(_mode);
            // The pick's last digit selects the kind of action and the rest its target: pick 21 in
            // mode 4 gives action 1 and choice 2, and 2 % 4 takes the third visible band, band 4.
            var choice = pick / 10;
            switch (pick % 10)
            {
                case 0:
                    _actions.Add("Contagem");
                    Calculator.Contagem();
                    _mode = _mode == 6 ? 3 : _mode + 1;
                    _pressed = true;
                    _refresher = Refresher.Reset;
                    _whiteMultiplierSinceReset = false;
                    break;
                case 1 or 2:
                    var band = visible[choice % visible.Length];
                    var entries = ColourMeanings.Entries(band);
                    // Null marks an index with no entry, which Choose expects to be ignored.
                    var code = index >= 0 && index < entries.Length ? entries[index] : (BandColour?)null;
                    _actions.Add($"DropDownInputC{band}({index})");
                    Choose(band, code, () => Handlers.Picker(band)(Calculator, index));
                    break;
                default:
                    var buttons = Handlers.All.Where(button => visible.Contains(button.Band)).ToArray();
                    var pressed = buttons[choice % buttons.Length];
                    _actions.Add(pressed.Name);
                    Choose(pressed.Band, pressed.Code, () => pressed.Press(Calculator));
                    break;
            }
            AssertInvariants();
        }

        /// <summary>
        /// Runs one choice and updates the model. An ignored choice returns early, so the refresher
        /// and the white flag keep their values. Black in band 2 is refused in modes 3 and 4, where
        /// that band holds the first digit; in modes 5 and 6 band 1 holds it.
        /// </summary>
        private void Choose(int band, BandColour? code, Action act)
        {
            // An index outside the dropdown, or black as the first digit, must leave everything as it was.
            if (code is null || (band == 2 && code == BandColour.Black && _mode <= 4))
            {
                var before = Snapshot.Of(Calculator);
                act();
                before.AssertUnchanged(Snapshot.Of(Calculator));
                return;
            }

            act();
            _refresher = band switch
            {
                1 => Refresher.FirstDigit,
                2 or 3 => Refresher.SecondOrThirdDigit,
                4 => Refresher.Multiplier,
                _ => Refresher.ToleranceOrCoefficient,
            };
            if (band == 4) _whiteMultiplierSinceReset = code == BandColour.White;
        }

        private void AssertInvariants()
        {
            var state = Calculator.State;
            Assert.Equal(_mode, state.ContValor);
            Assert.All([state.S1M, state.S2M, state.S3M], slot => Assert.Matches("^[0-9]$", slot));
            // With two digit bands, bands 2 and 3 fill S1M and S2M, while S3M still holds a digit
            // that is not joined.
            Assert.Equal(_mode >= 5 ? state.S1M + state.S2M + state.S3M : state.S1M + state.S2M, state.Juncao);
            AssertMultiplierAgrees(state);

            Assert.Equal(_pressed ? $"{_mode} Faixas" : _sceneCaption, Calculator.Cont.Text);
            Assert.Equal(_mode >= 5 ? new Rgba32(0, 0, 0, 255) : new Rgba32(0, 0, 0, 0), Calculator.CorBotao3456.Tint);
            Assert.Equal(
                (_mode >= 5, true, true, _mode >= 4, _mode == 6),
                (Calculator.UmFaixa.Active, Calculator.DoisFaixa.Active, Calculator.tresFaixa.Active, Calculator.cincoFaixa.Active, Calculator.SeisFaixa.Active));
            // Img1b, Img5b and Img6b appear exactly when bands 1, 5 and 6 are absent. Img1 to Img3
            // are not listed because a white digit can replace them; the drawing check covers
            // those.
            Assert.Equal(
                (_mode < 5, false, false, _mode >= 4, _mode == 3, _mode == 6, _mode < 6),
                (Calculator.Img1b.Active, Calculator.Img2b.Active, Calculator.Img3b.Active, Calculator.Img5.Active, Calculator.Img5b.Active, Calculator.Img6.Active, Calculator.Img6b.Active));
            Assert.Equal(!_whiteMultiplierSinceReset, Calculator.Img4.Active);

            _drawing.AssertReadoutsShowTheDrawing(_mode, _refresher);
        }

        private static void AssertMultiplierAgrees(CalculatorState state)
        {
            var digits = int.Parse(state.Juncao!, System.Globalization.CultureInfo.InvariantCulture);
            if (state.Multiplicadorfloat == "0")
            {
                // Position 4 means 10^3, so digits 11 give 1000 * 11 = 11000.
                var position = int.Parse(state.Pospole!, System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(position, 1, 10);
                Assert.Equal(Math.Pow(10, position - 1), state.C3M);
                Assert.Equal(state.C3M * digits, state.MatJuncao);
            }
            else
            {
                Assert.Equal("1", state.Multiplicadorfloat);
                // The two fractional positions multiply in single precision; another position
                // yields NaN, which no ordinary factor equals.
                Assert.Equal(state.Pospole switch { "11" => 0.01f, "12" => 0.1f, _ => float.NaN }, state.C3Mf);
                Assert.Equal(state.C3Mf * (float)digits, state.MatJuncaof);
            }
        }
    }
}

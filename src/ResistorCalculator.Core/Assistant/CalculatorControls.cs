using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>
/// The controls of a started <see cref="MudancaCor"/> as the assistant uses them: its band-count button, its band
/// dropdowns and the bands it shows. It calls the calculator's public handlers only, so the calculator behaves
/// exactly as if a person had used the same controls.
/// </summary>
public sealed class CalculatorControls : ICalculatorControls
{
    private readonly Action<int>[] _dropdowns;

    /// <summary>Wraps <paramref name="calculator"/>, which must have run its start-up before any band is read.</summary>
    public CalculatorControls(MudancaCor calculator)
    {
        Calculator = calculator ?? throw new ArgumentNullException(nameof(calculator));
        _dropdowns =
        [
            calculator.DropDownInputC1, calculator.DropDownInputC2, calculator.DropDownInputC3,
            calculator.DropDownInputC4, calculator.DropDownInputC5, calculator.DropDownInputC6,
        ];
    }

    /// <summary>The calculator these controls drive.</summary>
    public MudancaCor Calculator { get; }

    /// <inheritdoc />
    public int BandCount => Calculator.State.ContValor;

    /// <summary>The bands the calculator shows now, in drawing order.</summary>
    /// <exception cref="InvalidOperationException">Before the calculator's start-up.</exception>
    public BandReading Reading => CalculatorReading.Of(Calculator.State);

    /// <inheritdoc />
    public void CycleBandCount() => Calculator.Contagem();

    /// <inheritdoc />
    /// <exception cref="ArgumentOutOfRangeException">For a band outside 1 to 6; the index goes to the dropdown unchecked.</exception>
    public void Pick(int band, int index)
    {
        if (band is < 1 or > 6) throw new ArgumentOutOfRangeException(nameof(band), band, "Bands are 1 to 6.");
        _dropdowns[band - 1](index);
    }
}

using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

/// <summary>
/// The resistor calculator: holds the band-count mode and the colour of every band, drives the
/// stripes of the resistor drawing and writes the engineering readout <see cref="Primeiro"/> and
/// the plain readout <see cref="Segundo"/>. The host runs <see cref="Start"/> once, then calls the
/// band handlers, the dropdown handlers and <see cref="Contagem"/> as the user acts.
/// </summary>
public sealed partial class MudancaCor : Component
{
    private int ContValor = 4;
    private string Multiplicadorfloat = "0";
    private string? MultCientifico;
    private string S1M = "1";
    private string S2M = "0";
    private string S3M = "0";
    private string Tolerancia = "5";
    private string Temperatura = "100";
    private string? Juncao;
    private string? Pospole;
    private float JuncaoCientico;
    private double C3M = 1000;
    private float C3Mf;
    private double MatJuncao;
    private float MatJuncaof;

    // Exact counterparts of C3M and C3Mf, from the same multiplier rows: the readouts show exact decimals.
    private decimal _exactC3M = MultiplierRows.Orange.Factor;
    private decimal _exactC3Mf;
    private decimal _shownOhms;

    private readonly BandColour?[] _bandColours = new BandColour?[7];

    /// <summary>A read-only copy of the state as it stands now.</summary>
    public CalculatorState State => new(
        ContValor, S1M, S2M, S3M, Juncao, Pospole, Multiplicadorfloat,
        C3M, C3Mf, MatJuncao, MatJuncaof, Tolerancia, Temperatura,
        JuncaoCientico, MultCientifico, _shownOhms,
        new BandColours(_bandColours[1], _bandColours[2], _bandColours[3], _bandColours[4], _bandColours[5], _bandColours[6]));

    /// <summary>Sets up the four-band default resistor brown, brown, orange, gold (11 kΩ, 5 %) and writes both readouts.</summary>
    public override void Start()
    {
        var defaults = ModeDefaults.Four;
        ShowModeView(defaults);

        StoreMultiplier(defaults.Band4);
        S2M = defaults.S2M;
        S3M = defaults.S3M;
        Tolerancia = defaults.Tolerancia;
        Juncao = S2M + S3M;

        ComposeResetReadouts(sixBand: false);
        ContValor = defaults.Mode;
        MatJuncaof = 0;
        Pospole = defaults.Band4.Pospole;
    }

    private int ModeDigitCount => BandLayout.DigitCountOf(ContValor);

    private string JoinDigits(int count) => count == 3 ? S1M + S2M + S3M : S1M + S2M;

    private void SetSlot(int slot, string digit)
    {
        switch (slot)
        {
            case 1: S1M = digit; break;
            case 2: S2M = digit; break;
            default: S3M = digit; break;
        }
    }

    private void StoreMultiplier(MultiplierRow row)
    {
        Multiplicadorfloat = row.Multiplicadorfloat;
        if (row.C3Mf is { } fractional)
        {
            C3Mf = fractional;
            _exactC3Mf = row.Factor;
        }
        else
        {
            C3M = row.C3M!.Value;
            _exactC3M = row.Factor;
        }
    }

    /// <summary>Tints band <paramref name="band"/> through the reference of <paramref name="code"/> and enables the band's white reference.</summary>
    private void ShowColour(int band, BandColour code) => ShowColour(band, code, enabled: BandColour.White);

    private void ShowColour(int band, BandColour code, BandColour enabled)
    {
        BandImage(band, code).SetTint(Palette.TintOf(code));
        BandImage(band, enabled).SetEnabled(true);
        _bandColours[band] = code;
    }

    private void NoteWhite(int band) => _bandColours[band] = BandColour.White;

    /// <summary>The dropdown row at <paramref name="index"/>, or null for an index outside the dropdown.</summary>
    private static T? RowAt<T>(IReadOnlyList<T> rows, int index) where T : class =>
        (uint)index < (uint)rows.Count ? rows[index] : null;
}

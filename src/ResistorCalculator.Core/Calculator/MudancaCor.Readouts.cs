/*
 * Composes the two readouts: Segundo gets the full value in ohms, Primeiro the value scaled to a
 * unit. Band handlers store their choice first and then call RefreshAs, which rejoins the digits
 * and runs Refresh and Tolee; a band-count reset goes through ComposeResetReadouts instead.
 */
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    private const string OhmsBeforeTolerance = " \u2126 \u00B1 ";
    private const string OhmsAfterSuffix = "\u2126 \u00B1 ";

    /// <summary>Recomputes the value from <c>Juncao</c> and the multiplier in force and rewrites both readouts.</summary>
    private void Refresh(ReadoutEnding ending)
    {
        // Only the result field of the chosen path is updated. The text comes from the decimal
        // product, so 47 with gold shows exactly 4.7 whatever the single-precision field holds.
        var wholePath = Multiplicadorfloat == "0";
        var digits = DecimalText.ParseDigits(Juncao!);
        if (wholePath)
        {
            MatJuncao = C3M * digits;
            _shownOhms = digits * _exactC3M;
        }
        else
        {
            MatJuncaof = C3Mf * (float)digits;
            _shownOhms = digits * _exactC3Mf;
        }

        Tolee();
        Segundo.SetText(DecimalText.Format(_shownOhms) + OhmsBeforeTolerance + Tolerancia + EndingText(ending));
    }

    /// <summary>Writes the engineering readout for the multiplier named by <c>Pospole</c> in the current mode.</summary>
    private void Tolee()
    {
        var form = EngineeringReadoutTable.Find(Pospole)?.ForMode(ContValor);
        if (form is null) return;

        MultCientifico = form.Suffix;
        // The coefficient ending depends on the mode here, not on the ending the caller passed to
        // Refresh.
        var tail = Tolerancia + EndingText(ContValor == 6 ? ReadoutEnding.SixBand : ReadoutEnding.PercentBlank);
        switch (form.Form)
        {
            case EngineeringReadoutForm.Digits:
                Primeiro.SetText(Juncao + " " + MultCientifico + OhmsAfterSuffix + tail);
                break;
            case EngineeringReadoutForm.Scaled:
                // In five-band mode, 100 with code "5" (×10^4) is scaled by 0.01 and reads 1 MΩ.
                var digits = DecimalText.ParseDigits(Juncao!);
                JuncaoCientico = (float)digits * form.Factor;
                Primeiro.SetText(DecimalText.Format(digits * form.ExactFactor) + " " + MultCientifico + OhmsAfterSuffix + tail);
                break;
            case EngineeringReadoutForm.AppendedZero:
                Primeiro.SetText(Juncao + "0" + OhmsBeforeTolerance + Tolerancia + "% ");
                break;
        }
    }

    /// <summary>Writes both readouts for a freshly reset resistor, whose multiplier is ×1000.</summary>
    private void ComposeResetReadouts(bool sixBand)
    {
        // Tolee can't be used here because ResetTo assigns Pospole only after this call; the
        // multiplier and Juncao must already be the new ones.
        var digits = DecimalText.ParseDigits(Juncao!);
        MatJuncao = C3M * digits;
        _shownOhms = digits * _exactC3M;
        // This suffix carries its own blank, unlike those in the table, so none is added below.
        MultCientifico = " K";

        var tail = Tolerancia + EndingText(sixBand ? ReadoutEnding.SixBand : ReadoutEnding.PercentBlank);
        Primeiro.SetText(Juncao + MultCientifico + OhmsAfterSuffix + tail);
        Segundo.SetText(DecimalText.Format(_shownOhms) + OhmsBeforeTolerance + tail);
    }

    private string EndingText(ReadoutEnding ending) => ending switch
    {
        ReadoutEnding.Percent => "%",
        ReadoutEnding.PercentBlank => "% ",
        _ => "% " + Temperatura + " ppm/K",
    };

    /// <summary>Rebuilds <c>Juncao</c> for the mode and refreshes, when <paramref name="caller"/> refreshes in this mode.</summary>
    private void RefreshAs(RefreshCaller caller, int digitCount)
    {
        // Without an ending for this caller and mode, Juncao and both readouts stay as they were.
        if (ReadoutEndings.For(caller, ContValor) is not { } ending) return;
        Juncao = JoinDigits(digitCount);
        Refresh(ending);
    }
}

using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>
    /// Steps the band count around 4, 5, 6, 3, shows it in <see cref="Cont"/> and resets the
    /// resistor to the default of the new mode, readouts included.
    /// </summary>
    public void Contagem()
    {
        ContValor = BandLayout.After(ContValor);
        Cont.SetText(DecimalText.Format(ContValor) + " Faixas");
        ResetTo(ModeDefaults.For(ContValor));
    }

    private void ResetTo(ModeDefaults defaults)
    {
        ShowModeView(defaults);
        // The reset puts band 4 back to orange, so a stripe hidden by an earlier white choice must show again.
        Img4.SetActive(true);

        StoreMultiplier(defaults.Band4);
        S1M = defaults.S1M;
        S2M = defaults.S2M;
        S3M = defaults.S3M;
        Tolerancia = defaults.Tolerancia;
        if (defaults.Band6 is { } coefficient) Temperatura = coefficient.Temperatura;
        Juncao = JoinDigits(ModeDigitCount);

        ComposeResetReadouts(sixBand: defaults.Band6 is not null);
        Pospole = defaults.Band4.Pospole;
    }

    /// <summary>Shows the bands of the mode with their default colours and captions; bands the mode lacks keep theirs.</summary>
    private void ShowModeView(ModeDefaults defaults)
    {
        var hasBand1 = defaults.Band1 is not null;
        var hasBand5 = defaults.Band5 is not null;
        var hasBand6 = defaults.Band6 is not null;

        CorBotao3456.SetTint(defaults.ButtonTint);

        UmFaixa.SetActive(hasBand1);
        DoisFaixa.SetActive(true);
        tresFaixa.SetActive(true);
        cincoFaixa.SetActive(hasBand5);
        SeisFaixa.SetActive(hasBand6);

        Img1.SetActive(hasBand1);
        Img1b.SetActive(!hasBand1);
        Img2.SetActive(true);
        Img2b.SetActive(false);
        Img3.SetActive(true);
        Img3b.SetActive(false);
        Img5.SetActive(hasBand5);
        Img5b.SetActive(!hasBand5);
        Img6.SetActive(hasBand6);
        Img6b.SetActive(!hasBand6);

        if (defaults.Band1 is { } first)
        {
            LabelDropDownC1.SetText(first.Digit);
            ShowColour(1, first.Code);
        }

        LabelDropDownC2.SetText(defaults.Band2.Digit);
        ShowColour(2, defaults.Band2.Code);
        LabelDropDownC3.SetText(defaults.Band3.Digit);
        ShowColour(3, defaults.Band3.Code);
        LabelDropDownC4.SetText(defaults.Band4.Label);
        ShowColour(4, defaults.Band4.Code);

        if (defaults.Band5 is { } tolerance)
        {
            LabelDropDownC5.SetText(tolerance.Label);
            ShowColour(5, tolerance.Code);
        }

        if (defaults.Band6 is { } coefficient)
        {
            LabelDropDownC6.SetText(coefficient.Label);
            // Entering six-band mode enables the reference it tints, not C6_Br.
            ShowColour(6, coefficient.Code, enabled: coefficient.Code);
        }
    }
}

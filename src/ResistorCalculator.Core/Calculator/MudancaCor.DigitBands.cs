using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>Band 2 black, digit 0; only in five- and six-band mode, where band 2 is not the first digit.</summary>
    public void Cor2_Pt() => ApplyDigitBand(2, DigitRows.Black);
    /// <summary>Band 2 brown, digit 1.</summary>
    public void Cor2_Mr() => ApplyDigitBand(2, DigitRows.Brown);
    /// <summary>Band 2 red, digit 2.</summary>
    public void Cor2_Vm() => ApplyDigitBand(2, DigitRows.Red);
    /// <summary>Band 2 orange, digit 3.</summary>
    public void Cor2_Lj() => ApplyDigitBand(2, DigitRows.Orange);
    /// <summary>Band 2 yellow, digit 4.</summary>
    public void Cor2_Am() => ApplyDigitBand(2, DigitRows.Yellow);
    /// <summary>Band 2 green, digit 5.</summary>
    public void Cor2_Vd() => ApplyDigitBand(2, DigitRows.Green);
    /// <summary>Band 2 blue, digit 6.</summary>
    public void Cor2_Az() => ApplyDigitBand(2, DigitRows.Blue);
    /// <summary>Band 2 violet, digit 7.</summary>
    public void Cor2_Rx() => ApplyDigitBand(2, DigitRows.Violet);
    /// <summary>Band 2 grey, digit 8.</summary>
    public void Cor2_Cz() => ApplyDigitBand(2, DigitRows.Grey);
    /// <summary>Band 2 white, digit 9.</summary>
    public void Cor2_Br() => ApplyDigitBand(2, DigitRows.White);

    /// <summary>Band 3 black, digit 0.</summary>
    public void Cor3_Pt() => ApplyDigitBand(3, DigitRows.Black);
    /// <summary>Band 3 brown, digit 1.</summary>
    public void Cor3_Mr() => ApplyDigitBand(3, DigitRows.Brown);
    /// <summary>Band 3 red, digit 2.</summary>
    public void Cor3_Vm() => ApplyDigitBand(3, DigitRows.Red);
    /// <summary>Band 3 orange, digit 3.</summary>
    public void Cor3_Lj() => ApplyDigitBand(3, DigitRows.Orange);
    /// <summary>Band 3 yellow, digit 4.</summary>
    public void Cor3_Am() => ApplyDigitBand(3, DigitRows.Yellow);
    /// <summary>Band 3 green, digit 5.</summary>
    public void Cor3_Vd() => ApplyDigitBand(3, DigitRows.Green);
    /// <summary>Band 3 blue, digit 6.</summary>
    public void Cor3_Az() => ApplyDigitBand(3, DigitRows.Blue);
    /// <summary>Band 3 violet, digit 7.</summary>
    public void Cor3_Rx() => ApplyDigitBand(3, DigitRows.Violet);
    /// <summary>Band 3 grey, digit 8.</summary>
    public void Cor3_Cz() => ApplyDigitBand(3, DigitRows.Grey);
    /// <summary>Band 3 white, digit 9.</summary>
    public void Cor3_Br() => ApplyDigitBand(3, DigitRows.White);

    /// <summary>The band-2 dropdown: entry k is the digit k; other indexes do nothing.</summary>
    public void DropDownInputC2(int valC2)
    {
        if (RowAt(DigitRows.BandsTwoAndThree, valC2) is { } row) ApplyDigitBand(2, row);
    }

    /// <summary>The band-3 dropdown: entry k is the digit k; other indexes do nothing.</summary>
    public void DropDownInputC3(int valC3)
    {
        if (RowAt(DigitRows.BandsTwoAndThree, valC3) is { } row) ApplyDigitBand(3, row);
    }

    private void ApplyDigitBand(int band, DigitRow row)
    {
        // In three- and four-band mode band 2 is the first digit (slot 1) and band 3 the second;
        // with five or six bands band 1 takes slot 1 and each band writes the slot of its own number.
        var slot = ModeDigitCount == 2 ? band - 1 : band;
        // The first significant digit is never 0.
        if (slot == 1 && row.Code == BandColour.Black) return;

        var views = DigitBandViews(band);
        views.Label.SetText(row.Digit);
        if (row.Code == BandColour.White)
        {
            views.Stripe.SetActive(false);
            views.Placeholder.SetActive(false);
            views.Aux.SetActive(false);
            views.WhiteStripe.SetActive(true);
            NoteWhite(band);
        }
        else
        {
            views.Stripe.SetActive(true);
            ShowColour(band, row.Code);
        }

        SetSlot(slot, row.Digit);
        RefreshAs(RefreshCaller.SecondAndThirdDigitBands, ModeDigitCount);
    }

    private readonly record struct DigitBandView(RichLabel Label, SceneObject Stripe, SceneObject Placeholder, SceneObject Aux, SceneObject WhiteStripe);

    private DigitBandView DigitBandViews(int band) => band == 2
        ? new(LabelDropDownC2, Img2, Img2b, AuxImg1, Img2Branco)
        : new(LabelDropDownC3, Img3, Img3b, AuxImg2, Img3Branco);
}

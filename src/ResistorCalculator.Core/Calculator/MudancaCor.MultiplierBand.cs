using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>Band 4 black, ×1.</summary>
    public void Cor4_Pt() => ApplyMultiplier(MultiplierRows.Black);
    /// <summary>Band 4 brown, ×10.</summary>
    public void Cor4_Mr() => ApplyMultiplier(MultiplierRows.Brown);
    /// <summary>Band 4 red, ×100.</summary>
    public void Cor4_Vm() => ApplyMultiplier(MultiplierRows.Red);
    /// <summary>Band 4 orange, ×10^3.</summary>
    public void Cor4_Lj() => ApplyMultiplier(MultiplierRows.Orange);
    /// <summary>Band 4 yellow, ×10^4.</summary>
    public void Cor4_Am() => ApplyMultiplier(MultiplierRows.Yellow);
    /// <summary>Band 4 green, ×10^5.</summary>
    public void Cor4_Vd() => ApplyMultiplier(MultiplierRows.Green);
    /// <summary>Band 4 blue, ×10^6.</summary>
    public void Cor4_Az() => ApplyMultiplier(MultiplierRows.Blue);
    /// <summary>Band 4 violet, ×10^7.</summary>
    public void Cor4_Rx() => ApplyMultiplier(MultiplierRows.Violet);
    /// <summary>Band 4 grey, ×10^8.</summary>
    public void Cor4_Cz() => ApplyMultiplier(MultiplierRows.Grey);
    /// <summary>Band 4 white, ×10^9.</summary>
    public void Cor4_Br() => ApplyMultiplier(MultiplierRows.White);
    /// <summary>Band 4 gold, ×0.1.</summary>
    public void Cor4_Ouro() => ApplyMultiplier(MultiplierRows.Gold);
    /// <summary>Band 4 silver, ×0.01.</summary>
    public void Cor4_Prata() => ApplyMultiplier(MultiplierRows.Silver);

    /// <summary>
    /// The band-4 dropdown, in the order of <see cref="MultiplierRows.All"/>; entries 0 and 1 also
    /// write "0" and "1" into <see cref="Testoteste"/>. Other indexes do nothing.
    /// </summary>
    public void DropDownInputC4(int valC4)
    {
        if (RowAt(MultiplierRows.All, valC4) is not { } row) return;
        ApplyMultiplier(row);
        if (valC4 is 0 or 1) Testoteste.SetText(DecimalText.Format(valC4));
    }

    private void ApplyMultiplier(MultiplierRow row)
    {
        LabelDropDownC4.SetText(row.Label);
        if (row.Code == BandColour.White)
        {
            Img4.SetActive(false);
            Img4Branco.SetActive(true);
            NoteWhite(4);
        }
        else
        {
            Img4.SetActive(true);
            ShowColour(4, row.Code);
        }

        StoreMultiplier(row);
        Pospole = row.Pospole;
        RefreshAs(RefreshCaller.MultiplierBand, ModeDigitCount);
    }
}

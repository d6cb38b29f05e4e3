using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>Band 1 brown, first digit 1.</summary>
    public void Cor1_Mr() => ApplyFirstDigit(DigitRows.Brown);
    /// <summary>Band 1 red, first digit 2.</summary>
    public void Cor1_Vm() => ApplyFirstDigit(DigitRows.Red);
    /// <summary>Band 1 orange, first digit 3.</summary>
    public void Cor1_Lj() => ApplyFirstDigit(DigitRows.Orange);
    /// <summary>Band 1 yellow, first digit 4.</summary>
    public void Cor1_Am() => ApplyFirstDigit(DigitRows.Yellow);
    /// <summary>Band 1 green, first digit 5.</summary>
    public void Cor1_Vd() => ApplyFirstDigit(DigitRows.Green);
    /// <summary>Band 1 blue, first digit 6.</summary>
    public void Cor1_Az() => ApplyFirstDigit(DigitRows.Blue);
    /// <summary>Band 1 violet, first digit 7.</summary>
    public void Cor1_Rx() => ApplyFirstDigit(DigitRows.Violet);
    /// <summary>Band 1 grey, first digit 8.</summary>
    public void Cor1_Cz() => ApplyFirstDigit(DigitRows.Grey);
    /// <summary>Band 1 white, first digit 9.</summary>
    public void Cor1_Br() => ApplyFirstDigit(DigitRows.White);

    /// <summary>The band-1 dropdown: entry k is the digit k + 1; other indexes do nothing.</summary>
    public void DropDownInputC1(int valC1)
    {
        if (RowAt(DigitRows.BandOne, valC1) is { } row) ApplyFirstDigit(row);
    }

    private void ApplyFirstDigit(DigitRow row)
    {
        LabelDropDownC1.SetText(row.Digit);
        if (row.Code == BandColour.White)
        {
            Img1.SetActive(false);
            Img1b.SetActive(false);
            Img1Branco.SetActive(true);
            NoteWhite(1);
        }
        else
        {
            Img1.SetActive(true);
            ShowColour(1, row.Code);
        }

        S1M = row.Digit;
        RefreshAs(RefreshCaller.FirstDigitBand, digitCount: 3);
    }
}

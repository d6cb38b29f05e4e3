using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>Band 5 brown, 1 %.</summary>
    public void Cor5_Mr() => ApplyTolerance(ToleranceRows.Brown);
    /// <summary>Band 5 red, 2 %.</summary>
    public void Cor5_Vm() => ApplyTolerance(ToleranceRows.Red);
    /// <summary>Band 5 green, 0.5 %.</summary>
    public void Cor5_Vd() => ApplyTolerance(ToleranceRows.Green);
    /// <summary>Band 5 blue, 0.25 %.</summary>
    public void Cor5_Az() => ApplyTolerance(ToleranceRows.Blue);
    /// <summary>Band 5 violet, 0.1 %.</summary>
    public void Cor5_Rx() => ApplyTolerance(ToleranceRows.Violet);
    /// <summary>Band 5 grey, 0.05 %.</summary>
    public void Cor5_Cz() => ApplyTolerance(ToleranceRows.Grey);
    /// <summary>Band 5 gold, 5 %.</summary>
    public void Cor5_Ouro() => ApplyTolerance(ToleranceRows.Gold);
    /// <summary>Band 5 silver, 10 %.</summary>
    public void Cor5_Prata() => ApplyTolerance(ToleranceRows.Silver);

    /// <summary>The band-5 dropdown, in the order of <see cref="ToleranceRows.All"/>; other indexes do nothing.</summary>
    public void DropDownInputC5(int valC5)
    {
        if (RowAt(ToleranceRows.All, valC5) is { } row) ApplyTolerance(row);
    }

    private void ApplyTolerance(ToleranceRow row)
    {
        LabelDropDownC5.SetText(row.Label);
        ShowColour(5, row.Code);
        Tolerancia = row.Tolerancia;
        RefreshAs(RefreshCaller.ToleranceAndCoefficientBands, ModeDigitCount);
    }
}

using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>Band 5 brown, 1 %.</summary>
    public void Cor5_Mr() => ApplyTolerance(ToleranceRows.Mr);
    /// <summary>Band 5 red, 2 %.</summary>
    public void Cor5_Vm() => ApplyTolerance(ToleranceRows.Vm);
    /// <summary>Band 5 green, 0.5 %.</summary>
    public void Cor5_Vd() => ApplyTolerance(ToleranceRows.Vd);
    /// <summary>Band 5 blue, 0.25 %.</summary>
    public void Cor5_Az() => ApplyTolerance(ToleranceRows.Az);
    /// <summary>Band 5 violet, 0.1 %.</summary>
    public void Cor5_Rx() => ApplyTolerance(ToleranceRows.Rx);
    /// <summary>Band 5 grey, 0.05 %.</summary>
    public void Cor5_Cz() => ApplyTolerance(ToleranceRows.Cz);
    /// <summary>Band 5 gold, 5 %.</summary>
    public void Cor5_Ouro() => ApplyTolerance(ToleranceRows.Ouro);
    /// <summary>Band 5 silver, 10 %.</summary>
    public void Cor5_Prata() => ApplyTolerance(ToleranceRows.Prata);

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

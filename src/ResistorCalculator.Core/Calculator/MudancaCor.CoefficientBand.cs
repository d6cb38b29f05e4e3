using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>Band 6 black, 250 ppm/K.</summary>
    public void Cor6_Pt() => ApplyCoefficient(CoefficientRows.Black);
    /// <summary>Band 6 brown, 100 ppm/K.</summary>
    public void Cor6_Mr() => ApplyCoefficient(CoefficientRows.Brown);
    /// <summary>Band 6 red, 50 ppm/K.</summary>
    public void Cor6_Vm() => ApplyCoefficient(CoefficientRows.Red);
    /// <summary>Band 6 orange, 15 ppm/K.</summary>
    public void Cor6_Lj() => ApplyCoefficient(CoefficientRows.Orange);
    /// <summary>Band 6 yellow, 25 ppm/K.</summary>
    public void Cor6_Am() => ApplyCoefficient(CoefficientRows.Yellow);
    /// <summary>Band 6 green, 20 ppm/K.</summary>
    public void Cor6_Vd() => ApplyCoefficient(CoefficientRows.Green);
    /// <summary>Band 6 blue, 10 ppm/K.</summary>
    public void Cor6_Az() => ApplyCoefficient(CoefficientRows.Blue);
    /// <summary>Band 6 violet, 5 ppm/K.</summary>
    public void Cor6_Rx() => ApplyCoefficient(CoefficientRows.Violet);
    /// <summary>Band 6 grey, 1 ppm/K.</summary>
    public void Cor6_Cz() => ApplyCoefficient(CoefficientRows.Grey);

    /// <summary>The band-6 dropdown, in the order of <see cref="CoefficientRows.All"/>; other indexes do nothing.</summary>
    public void DropDownInputC6(int valC6)
    {
        if (RowAt(CoefficientRows.All, valC6) is { } row) ApplyCoefficient(row);
    }

    private void ApplyCoefficient(CoefficientRow row)
    {
        LabelDropDownC6.SetText(row.Label);
        Temperatura = row.Temperatura;
        RefreshAs(RefreshCaller.ToleranceAndCoefficientBands, ModeDigitCount);
        ShowColour(6, row.Code);
    }
}

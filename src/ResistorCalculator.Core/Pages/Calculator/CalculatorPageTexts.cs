using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>The calculator page's own captions, kept together until they move into the shared texts.</summary>
internal static class CalculatorPageTexts
{
    /// <summary>A band row's title: the band as the user counts it (1 to n from the left) and what it stands for.</summary>
    public static string RowTitle(int position, BandRole role) => $"Faixa {position} · {RoleName(role)}";

    private static string RoleName(BandRole role) => role switch
    {
        BandRole.Digit => "dígito",
        BandRole.Multiplier => "multiplicador",
        BandRole.Tolerance => "tolerância",
        BandRole.Coefficient => "coeficiente",
        _ => "",
    };
}

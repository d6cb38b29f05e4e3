using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>The colour buttons of the calculator page: per band, in the order of the band's dropdown, the colour and the handler it is bound to.</summary>
internal static class BandButtons
{
    /// <summary>Bands 1 to 6 at indexes 0 to 5.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<(ColourCode Code, Action<MudancaCor> Choose)>> ByBand =
    [
        [(ColourCode.Mr, c => c.Cor1_Mr()), (ColourCode.Vm, c => c.Cor1_Vm()), (ColourCode.Lj, c => c.Cor1_Lj()), (ColourCode.Am, c => c.Cor1_Am()), (ColourCode.Vd, c => c.Cor1_Vd()), (ColourCode.Az, c => c.Cor1_Az()), (ColourCode.Rx, c => c.Cor1_Rx()), (ColourCode.Cz, c => c.Cor1_Cz()), (ColourCode.Br, c => c.Cor1_Br())],
        [(ColourCode.Pt, c => c.Cor2_Pt()), (ColourCode.Mr, c => c.Cor2_Mr()), (ColourCode.Vm, c => c.Cor2_Vm()), (ColourCode.Lj, c => c.Cor2_Lj()), (ColourCode.Am, c => c.Cor2_Am()), (ColourCode.Vd, c => c.Cor2_Vd()), (ColourCode.Az, c => c.Cor2_Az()), (ColourCode.Rx, c => c.Cor2_Rx()), (ColourCode.Cz, c => c.Cor2_Cz()), (ColourCode.Br, c => c.Cor2_Br())],
        [(ColourCode.Pt, c => c.Cor3_Pt()), (ColourCode.Mr, c => c.Cor3_Mr()), (ColourCode.Vm, c => c.Cor3_Vm()), (ColourCode.Lj, c => c.Cor3_Lj()), (ColourCode.Am, c => c.Cor3_Am()), (ColourCode.Vd, c => c.Cor3_Vd()), (ColourCode.Az, c => c.Cor3_Az()), (ColourCode.Rx, c => c.Cor3_Rx()), (ColourCode.Cz, c => c.Cor3_Cz()), (ColourCode.Br, c => c.Cor3_Br())],
        [(ColourCode.Pt, c => c.Cor4_Pt()), (ColourCode.Mr, c => c.Cor4_Mr()), (ColourCode.Vm, c => c.Cor4_Vm()), (ColourCode.Lj, c => c.Cor4_Lj()), (ColourCode.Am, c => c.Cor4_Am()), (ColourCode.Vd, c => c.Cor4_Vd()), (ColourCode.Az, c => c.Cor4_Az()), (ColourCode.Rx, c => c.Cor4_Rx()), (ColourCode.Cz, c => c.Cor4_Cz()), (ColourCode.Br, c => c.Cor4_Br()), (ColourCode.Ouro, c => c.Cor4_Ouro()), (ColourCode.Prata, c => c.Cor4_Prata())],
        [(ColourCode.Mr, c => c.Cor5_Mr()), (ColourCode.Vm, c => c.Cor5_Vm()), (ColourCode.Vd, c => c.Cor5_Vd()), (ColourCode.Az, c => c.Cor5_Az()), (ColourCode.Rx, c => c.Cor5_Rx()), (ColourCode.Cz, c => c.Cor5_Cz()), (ColourCode.Ouro, c => c.Cor5_Ouro()), (ColourCode.Prata, c => c.Cor5_Prata())],
        [(ColourCode.Pt, c => c.Cor6_Pt()), (ColourCode.Mr, c => c.Cor6_Mr()), (ColourCode.Vm, c => c.Cor6_Vm()), (ColourCode.Lj, c => c.Cor6_Lj()), (ColourCode.Am, c => c.Cor6_Am()), (ColourCode.Vd, c => c.Cor6_Vd()), (ColourCode.Az, c => c.Cor6_Az()), (ColourCode.Rx, c => c.Cor6_Rx()), (ColourCode.Cz, c => c.Cor6_Cz())],
    ];
}

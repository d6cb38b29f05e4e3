using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>The colour buttons of the calculator page: per band, in the order of the band's dropdown, the colour and the handler it is bound to.</summary>
internal static class BandButtons
{
    /// <summary>Bands 1 to 6 at indexes 0 to 5.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<(BandColour Code, Action<MudancaCor> Choose)>> ByBand =
    [
        [(BandColour.Brown, c => c.Cor1_Mr()), (BandColour.Red, c => c.Cor1_Vm()), (BandColour.Orange, c => c.Cor1_Lj()), (BandColour.Yellow, c => c.Cor1_Am()), (BandColour.Green, c => c.Cor1_Vd()), (BandColour.Blue, c => c.Cor1_Az()), (BandColour.Violet, c => c.Cor1_Rx()), (BandColour.Grey, c => c.Cor1_Cz()), (BandColour.White, c => c.Cor1_Br())],
        [(BandColour.Black, c => c.Cor2_Pt()), (BandColour.Brown, c => c.Cor2_Mr()), (BandColour.Red, c => c.Cor2_Vm()), (BandColour.Orange, c => c.Cor2_Lj()), (BandColour.Yellow, c => c.Cor2_Am()), (BandColour.Green, c => c.Cor2_Vd()), (BandColour.Blue, c => c.Cor2_Az()), (BandColour.Violet, c => c.Cor2_Rx()), (BandColour.Grey, c => c.Cor2_Cz()), (BandColour.White, c => c.Cor2_Br())],
        [(BandColour.Black, c => c.Cor3_Pt()), (BandColour.Brown, c => c.Cor3_Mr()), (BandColour.Red, c => c.Cor3_Vm()), (BandColour.Orange, c => c.Cor3_Lj()), (BandColour.Yellow, c => c.Cor3_Am()), (BandColour.Green, c => c.Cor3_Vd()), (BandColour.Blue, c => c.Cor3_Az()), (BandColour.Violet, c => c.Cor3_Rx()), (BandColour.Grey, c => c.Cor3_Cz()), (BandColour.White, c => c.Cor3_Br())],
        [(BandColour.Black, c => c.Cor4_Pt()), (BandColour.Brown, c => c.Cor4_Mr()), (BandColour.Red, c => c.Cor4_Vm()), (BandColour.Orange, c => c.Cor4_Lj()), (BandColour.Yellow, c => c.Cor4_Am()), (BandColour.Green, c => c.Cor4_Vd()), (BandColour.Blue, c => c.Cor4_Az()), (BandColour.Violet, c => c.Cor4_Rx()), (BandColour.Grey, c => c.Cor4_Cz()), (BandColour.White, c => c.Cor4_Br()), (BandColour.Gold, c => c.Cor4_Ouro()), (BandColour.Silver, c => c.Cor4_Prata())],
        [(BandColour.Brown, c => c.Cor5_Mr()), (BandColour.Red, c => c.Cor5_Vm()), (BandColour.Green, c => c.Cor5_Vd()), (BandColour.Blue, c => c.Cor5_Az()), (BandColour.Violet, c => c.Cor5_Rx()), (BandColour.Grey, c => c.Cor5_Cz()), (BandColour.Gold, c => c.Cor5_Ouro()), (BandColour.Silver, c => c.Cor5_Prata())],
        [(BandColour.Black, c => c.Cor6_Pt()), (BandColour.Brown, c => c.Cor6_Mr()), (BandColour.Red, c => c.Cor6_Vm()), (BandColour.Orange, c => c.Cor6_Lj()), (BandColour.Yellow, c => c.Cor6_Am()), (BandColour.Green, c => c.Cor6_Vd()), (BandColour.Blue, c => c.Cor6_Az()), (BandColour.Violet, c => c.Cor6_Rx()), (BandColour.Grey, c => c.Cor6_Cz())],
    ];
}

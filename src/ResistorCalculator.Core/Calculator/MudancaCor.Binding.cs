using ResistorCalculator.Engine;

namespace ResistorCalculator.Calculator;

public sealed partial class MudancaCor
{
    /// <summary>
    /// Binds all twelve band image references of <paramref name="band"/> (1 to 6) to one image, the
    /// band's stripe, so that every tint and enable of the band lands on what the drawing shows.
    /// </summary>
    public void BindBandImages(int band, ImageElement stripe)
    {
        switch (band)
        {
            case 1: C1_Pt = C1_Mr = C1_Vm = C1_Lj = C1_Am = C1_Vd = C1_Az = C1_Rx = C1_Cz = C1_Br = C1_Prata = C1_Ouro = stripe; break;
            case 2: C2_Pt = C2_Mr = C2_Vm = C2_Lj = C2_Am = C2_Vd = C2_Az = C2_Rx = C2_Cz = C2_Br = C2_Prata = C2_Ouro = stripe; break;
            case 3: C3_Pt = C3_Mr = C3_Vm = C3_Lj = C3_Am = C3_Vd = C3_Az = C3_Rx = C3_Cz = C3_Br = C3_Prata = C3_Ouro = stripe; break;
            case 4: C4_Pt = C4_Mr = C4_Vm = C4_Lj = C4_Am = C4_Vd = C4_Az = C4_Rx = C4_Cz = C4_Br = C4_Prata = C4_Ouro = stripe; break;
            case 5: C5_Pt = C5_Mr = C5_Vm = C5_Lj = C5_Am = C5_Vd = C5_Az = C5_Rx = C5_Cz = C5_Br = C5_Prata = C5_Ouro = stripe; break;
            case 6: C6_Pt = C6_Mr = C6_Vm = C6_Lj = C6_Am = C6_Vd = C6_Az = C6_Rx = C6_Cz = C6_Br = C6_Prata = C6_Ouro = stripe; break;
            default: throw new ArgumentOutOfRangeException(nameof(band), band, "Bands are numbered 1 to 6.");
        }
    }
}

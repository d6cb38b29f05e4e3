namespace ResistorCalculator.Calculator.Assist;

/// <summary>
/// The colour of one band, named by the calculator's colour codes. For black to white the numeric value is the
/// digit the colour stands for.
/// </summary>
public enum BandColor
{
    /// <summary>Black (preto), digit 0.</summary>
    Pt = 0,
    /// <summary>Brown (marrom), digit 1.</summary>
    Mr = 1,
    /// <summary>Red (vermelho), digit 2.</summary>
    Vm = 2,
    /// <summary>Orange (laranja), digit 3.</summary>
    Lj = 3,
    /// <summary>Yellow (amarelo), digit 4.</summary>
    Am = 4,
    /// <summary>Green (verde), digit 5.</summary>
    Vd = 5,
    /// <summary>Blue (azul), digit 6.</summary>
    Az = 6,
    /// <summary>Violet (violeta), digit 7.</summary>
    Rx = 7,
    /// <summary>Grey (cinza), digit 8.</summary>
    Cz = 8,
    /// <summary>White (branco), digit 9.</summary>
    Br = 9,
    /// <summary>Gold (dourado): no digit.</summary>
    Ouro = 10,
    /// <summary>Silver (prateado): no digit.</summary>
    Prata = 11,
}

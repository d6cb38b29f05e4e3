namespace ResistorCalculator.Resistors;

/// <summary>
/// The colour codes that name the band handlers (<c>Cor&lt;n&gt;_&lt;code&gt;</c>) and the band image
/// references (<c>C&lt;n&gt;_&lt;code&gt;</c>) of the calculator.
/// </summary>
public enum ColourCode
{
    /// <summary>Black (preto).</summary>
    Pt,
    /// <summary>Brown (marrom).</summary>
    Mr,
    /// <summary>Red (vermelho).</summary>
    Vm,
    /// <summary>Orange (laranja).</summary>
    Lj,
    /// <summary>Yellow (amarelo).</summary>
    Am,
    /// <summary>Green (verde).</summary>
    Vd,
    /// <summary>Blue (azul).</summary>
    Az,
    /// <summary>Violet (violeta).</summary>
    Rx,
    /// <summary>Grey (cinza).</summary>
    Cz,
    /// <summary>White (branco).</summary>
    Br,
    /// <summary>Gold (dourado).</summary>
    Ouro,
    /// <summary>Silver (prateado).</summary>
    Prata,
}

using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>
/// What one band on screen means, in words, so that no reading depends on telling colours apart:
/// e.g. <see cref="Meaning"/> "×1k" and <see cref="ColorName"/> "laranja".
/// </summary>
public sealed record BandLabel(int Band, BandRole Role, ColourCode Color, string Meaning, string ColorName)
{
    /// <summary>Meaning and colour name, e.g. "1 marrom", "×1k laranja", "±5% dourado", "50ppm vermelho".</summary>
    public string Text => $"{Meaning} {ColorName}";
}

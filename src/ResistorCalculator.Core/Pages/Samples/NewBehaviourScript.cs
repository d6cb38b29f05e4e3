using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages.Samples;

/// <summary>Sample buttons that tint one image opaque brown or fully transparent.</summary>
public sealed class NewBehaviourScript : Component
{
    private static readonly Rgba32 OpaqueBrown = new(139, 69, 19, 255);
    private static readonly Rgba32 Transparent = new(0, 69, 19, 0);

    /// <summary>Image whose tint the two buttons set; bound by the scene before the first call.</summary>
    public ImageElement CorBtn1 = null!;

    /// <summary>Tints <see cref="CorBtn1"/> opaque brown (139, 69, 19, 255).</summary>
    public void Botao2() => CorBtn1.SetTint(OpaqueBrown);

    /// <summary>Tints <see cref="CorBtn1"/> with (0, 69, 19, 0), which draws nothing.</summary>
    public void Botao3() => CorBtn1.SetTint(Transparent);
}

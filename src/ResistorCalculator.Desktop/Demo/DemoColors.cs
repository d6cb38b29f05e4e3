using ResistorCalculator.Host;

namespace ResistorCalculator.Desktop.Demo;

/// <summary>The named colours of the demo screen.</summary>
internal static class DemoColors
{
    /// <summary>The colours the swap button steps through, in order.</summary>
    public static readonly (string Name, Rgba32 Color)[] Cycle =
    [
        ("vermelho", new Rgba32(220, 40, 40, 255)),
        ("verde", new Rgba32(40, 170, 80, 255)),
        ("azul", new Rgba32(40, 90, 220, 255)),
    ];

    /// <summary>The colour shown after the delayed change.</summary>
    public static readonly (string Name, Rgba32 Color) Delayed = ("amarelo", new Rgba32(240, 200, 30, 255));

    /// <summary>The dropdown's entries.</summary>
    public static readonly (string Name, Rgba32 Color)[] Bands =
    [
        ("Preto", new Rgba32(0, 0, 0, 255)), ("Marrom", new Rgba32(139, 69, 19, 255)),
        ("Vermelho", new Rgba32(255, 0, 0, 255)), ("Laranja", new Rgba32(255, 140, 0, 255)),
        ("Amarelo", new Rgba32(255, 230, 0, 255)), ("Verde", new Rgba32(0, 160, 60, 255)),
        ("Azul", new Rgba32(0, 80, 230, 255)), ("Violeta", new Rgba32(140, 50, 200, 255)),
        ("Cinza", new Rgba32(128, 128, 128, 255)), ("Branco", new Rgba32(255, 255, 255, 255)),
        ("Ouro", new Rgba32(212, 175, 55, 255)), ("Prata", new Rgba32(192, 192, 192, 255)),
    ];
}

using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>Colours and sizes shared by all widgets of a screen.</summary>
public sealed record UiTheme
{
    /// <summary>A dark theme with a blue accent.</summary>
    public static UiTheme Dark { get; } = new();

    /// <summary>The colour of the bars beside the design when the window's shape differs from it.</summary>
    public Rgba32 Letterbox { get; init; } = new(8, 9, 12, 255);

    /// <summary>The screen's background.</summary>
    public Rgba32 Background { get; init; } = new(22, 24, 30, 255);

    /// <summary>Faces of buttons, dropdowns and fields.</summary>
    public Rgba32 Surface { get; init; } = new(44, 48, 60, 255);

    /// <summary>A face under the mouse.</summary>
    public Rgba32 SurfaceHover { get; init; } = new(58, 64, 80, 255);

    /// <summary>A face being pressed.</summary>
    public Rgba32 SurfacePressed { get; init; } = new(32, 35, 44, 255);

    /// <summary>Cards that group a page's controls, and every other line of a table.</summary>
    public Rgba32 Card { get; init; } = new(32, 35, 44, 255);

    /// <summary>Outlines of faces and swatches.</summary>
    public Rgba32 Border { get; init; } = new(84, 92, 112, 255);

    /// <summary>Focus rings, open dropdowns and the selected entry.</summary>
    public Rgba32 Accent { get; init; } = new(88, 160, 255, 255);

    /// <summary>Ordinary text.</summary>
    public Rgba32 Text { get; init; } = new(236, 239, 245, 255);

    /// <summary>Placeholders and secondary text.</summary>
    public Rgba32 TextMuted { get; init; } = new(150, 158, 176, 255);

    /// <summary>The background of a dropdown's list.</summary>
    public Rgba32 PopupBackground { get; init; } = new(36, 40, 50, 255);

    /// <summary>The row of a list under the pointer or the keyboard highlight.</summary>
    public Rgba32 RowHighlight { get; init; } = new(60, 70, 94, 255);

    /// <summary>The shadow under popups.</summary>
    public Rgba32 Shadow { get; init; } = new(0, 0, 0, 110);

    /// <summary>Corner radius of faces.</summary>
    public float CornerRadius { get; init; } = 8f;

    /// <summary>Default text size.</summary>
    public float FontSize { get; init; } = 18f;

    /// <summary>Horizontal padding inside faces.</summary>
    public float Padding { get; init; } = 12f;
}

using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>
/// The size a widget that is not a box asks for: what its text needs, measured, and never less than the size it was
/// made with, which stands for its least size (a swatch's square, a field's height, a label's line kept free).
/// </summary>
public static class NaturalSize
{
    // Room above and below a button's caption.
    private const float ButtonRoomDown = 12f;

    /// <summary>The size <paramref name="widget"/> asks for when it may be at most <paramref name="width"/> wide.</summary>
    public static Vector2 Of(Widget widget, Vector2 made, TextMeasure measure, float width)
    {
        ArgumentNullException.ThrowIfNull(widget);
        ArgumentNullException.ThrowIfNull(measure);
        var theme = widget.Screen?.Theme ?? UiTheme.Dark;
        var text = widget switch
        {
            Label label => measure.Block(label.Text, label.FontSize ?? theme.FontSize, label.Weight, label.Wrap ? MathF.Max(1f, width) : null),
            Button { Caption.Length: > 0 } button => measure.Block(button.Caption, button.FontSize ?? theme.FontSize, button.Weight, null)
                + new Vector2(2f * theme.Padding, ButtonRoomDown),
            _ => Vector2.Zero,
        };
        return Vector2.Max(made, text);
    }
}

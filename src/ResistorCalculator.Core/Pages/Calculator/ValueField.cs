using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// The calculator's value field: the arrow keys move its caret while it can move, and at the field's ends (or in an
/// empty field) they go on to the page, which steps to the previous or next standard value. A step writes the value
/// in the field with the caret at its end, so → steps on and on, and ← first walks back through what is written.
/// </summary>
internal sealed class ValueField(RectF bounds, string placeholder) : TextField(bounds, placeholder)
{
    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Modifiers == KeyModifiers.None && Selection.Length == 0
            && ((key.Key == Key.Left && Caret == 0) || (key.Key == Key.Right && Caret == Text.Length)))
            return false;
        return base.OnKey(key);
    }
}

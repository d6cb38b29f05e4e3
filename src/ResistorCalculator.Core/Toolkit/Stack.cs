namespace ResistorCalculator.Toolkit;

/// <summary>
/// Keeps its shown children one below the other from its top, <see cref="Gap"/> apart, so that a hidden child
/// leaves no hole: each child moves with everything below it. The screen arranges it before input and drawing.
/// With <see cref="Centred"/> the children stand together about the middle of its height instead of at its top.
/// </summary>
public sealed class Stack(RectF bounds) : Widget(bounds)
{
    /// <summary>Space between two shown children.</summary>
    public float Gap { get; set; }

    /// <summary>When true the shown children are centred in the stack's height rather than started at its top.</summary>
    public bool Centred { get; set; }

    /// <summary>Moves the shown children into place.</summary>
    public void Arrange()
    {
        var y = Bounds.Y;
        if (Centred)
        {
            var shown = Children.Where(c => c.IsShown).ToList();
            var total = shown.Sum(c => c.Bounds.Height) + Gap * Math.Max(0, shown.Count - 1);
            y += MathF.Max(0f, (Bounds.Height - total) / 2f);
        }
        foreach (var child in Children)
        {
            if (!child.IsShown) continue;
            var dy = y - child.Bounds.Y;
            if (dy != 0f) Move(child, dy);
            y += child.Bounds.Height + Gap;
        }
    }

    /// <inheritdoc />
    protected internal override void OnArrange() => Arrange();

    private static void Move(Widget widget, float dy)
    {
        foreach (var w in widget.DescendantsAndSelf()) w.Bounds = w.Bounds.Offset(0f, dy);
    }
}

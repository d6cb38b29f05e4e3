using System.Numerics;

namespace ResistorCalculator.Toolkit.Layout;

/// <summary>How one child of a box asks to be laid out; the box keeps one for each child.</summary>
public sealed class LayoutSlot
{
    /// <summary>The room the child takes along the box's flow (its height in a vertical box, its width in a horizontal one).</summary>
    public Extent Size { get; set; }

    /// <summary>Where the child lies across the flow; stretched over the whole room by default.</summary>
    public Align Align { get; set; }

    /// <summary>The least width the child is given.</summary>
    public float MinWidth { get; set; }

    /// <summary>The least height the child is given.</summary>
    public float MinHeight { get; set; }

    /// <summary>The most width the child is given, also when stretched.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The size the child was made with, its natural size where it has no text to measure.</summary>
    public Vector2 Made { get; internal set; }
}

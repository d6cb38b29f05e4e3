namespace ResistorCalculator.Toolkit;

/// <summary>
/// Which layout the window showed last, shared by every screen the window shows, so that a window near the point
/// where the layouts meet keeps the one it has from page to page; a new window starts with the portrait layout.
/// </summary>
public sealed class LayoutChoice
{
    /// <summary>True when the window last showed the layout for wide windows.</summary>
    public bool Wide { get; set; }
}

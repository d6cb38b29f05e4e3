namespace ResistorCalculator.Toolkit.Layout;

/// <summary>What a child of a box asks for along the box's flow: its natural size, a fixed size, or a share of the room left.</summary>
public enum ExtentKind
{
    /// <summary>As much as the child needs: its text measured, or the size it was made with.</summary>
    Auto,

    /// <summary>A fixed number of logical pixels.</summary>
    Fixed,

    /// <summary>Its natural size and a share, by weight, of the room the other children leave.</summary>
    Fill,
}

/// <summary>How much room a child of a box takes along the box's flow.</summary>
/// <param name="Kind">Natural, fixed or filling.</param>
/// <param name="Value">The pixels of a fixed extent, the weight of a filling one.</param>
public readonly record struct Extent(ExtentKind Kind, float Value)
{
    /// <summary>The child's natural size.</summary>
    public static Extent Auto => default;

    /// <summary>Exactly <paramref name="pixels"/>.</summary>
    public static Extent Fixed(float pixels) => new(ExtentKind.Fixed, pixels);

    /// <summary>The natural size and a share of the room left, <paramref name="weight"/> against the other filling children.</summary>
    public static Extent Fill(float weight = 1f) => new(ExtentKind.Fill, weight);

    /// <summary>A fixed extent of <paramref name="pixels"/>.</summary>
    public static implicit operator Extent(float pixels) => Fixed(pixels);
}

/// <summary>Where a child lies across a box's flow, or along it for a box's whole content.</summary>
public enum Align
{
    /// <summary>Across the whole room (for content: from the start).</summary>
    Stretch,

    /// <summary>At the start: the left, or the top.</summary>
    Start,

    /// <summary>In the middle.</summary>
    Centre,

    /// <summary>At the end: the right, or the bottom.</summary>
    End,
}

/// <summary>Room kept free inside a box's edges.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same room on every side.</summary>
    public Edges(float all) : this(all, all, all, all)
    {
    }

    /// <summary><paramref name="across"/> on the left and right, <paramref name="down"/> on the top and bottom.</summary>
    public Edges(float across, float down) : this(across, down, across, down)
    {
    }

    /// <summary>The left and right together.</summary>
    public float Horizontal => Left + Right;

    /// <summary>The top and bottom together.</summary>
    public float Vertical => Top + Bottom;

    /// <summary><paramref name="rect"/> with the room taken off its sides.</summary>
    public RectF Inside(RectF rect) => new(rect.X + Left, rect.Y + Top, MathF.Max(0f, rect.Width - Horizontal), MathF.Max(0f, rect.Height - Vertical));
}

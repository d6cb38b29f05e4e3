using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>The logical size every screen is designed for: a 480 x 854 portrait phone.</summary>
public static class DesignSize
{
    /// <summary>Logical width.</summary>
    public const float Width = 480f;

    /// <summary>Logical height.</summary>
    public const float Height = 854f;

    /// <summary>The whole design as a rectangle.</summary>
    public static RectF Bounds => new(0f, 0f, Width, Height);
}

/// <summary>
/// Maps window pixels to the logical design and back: the design is scaled uniformly to fit the
/// window and centred, leaving bars on two sides. Sizes below one pixel (minimised windows) count as one.
/// </summary>
public readonly struct Viewport
{
    /// <summary>Fits the 480 x 854 design into a window of the given pixel size.</summary>
    public Viewport(float windowWidth, float windowHeight)
        : this(windowWidth, windowHeight, DesignSize.Width, DesignSize.Height)
    {
    }

    /// <summary>Fits a logical area into a window of the given pixel size.</summary>
    public Viewport(float windowWidth, float windowHeight, float logicalWidth, float logicalHeight)
    {
        WindowWidth = AtLeastOne(windowWidth);
        WindowHeight = AtLeastOne(windowHeight);
        LogicalWidth = AtLeastOne(logicalWidth);
        LogicalHeight = AtLeastOne(logicalHeight);
        Scale = MathF.Min(WindowWidth / LogicalWidth, WindowHeight / LogicalHeight);
        Offset = new Vector2((WindowWidth - LogicalWidth * Scale) / 2f, (WindowHeight - LogicalHeight * Scale) / 2f);
    }

    /// <summary>Window width in pixels (at least 1).</summary>
    public float WindowWidth { get; }

    /// <summary>Window height in pixels (at least 1).</summary>
    public float WindowHeight { get; }

    /// <summary>Logical width of the design.</summary>
    public float LogicalWidth { get; }

    /// <summary>Logical height of the design.</summary>
    public float LogicalHeight { get; }

    /// <summary>Window pixels per logical pixel; always positive.</summary>
    public float Scale { get; }

    /// <summary>Window position of the design's top-left corner.</summary>
    public Vector2 Offset { get; }

    /// <summary>The area of the window the design covers, in window pixels.</summary>
    public RectF Content => new(Offset.X, Offset.Y, LogicalWidth * Scale, LogicalHeight * Scale);

    /// <summary>The logical point under a window pixel position.</summary>
    public Vector2 ToLogical(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    /// <summary>The window pixel position of a logical point.</summary>
    public Vector2 ToWindow(Vector2 logicalPoint) => logicalPoint * Scale + Offset;

    /// <summary>The window pixel rectangle of a logical rectangle.</summary>
    public RectF ToWindow(RectF logical) =>
        new(logical.X * Scale + Offset.X, logical.Y * Scale + Offset.Y, logical.Width * Scale, logical.Height * Scale);

    private static float AtLeastOne(float value) => float.IsFinite(value) && value >= 1f ? value : 1f;
}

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
        : this(windowWidth, windowHeight, logicalWidth, logicalHeight, 0f, Vector2.Zero)
    {
    }

    /// <summary>
    /// Fits a logical area into a window, but never scales it below <paramref name="minimumScale"/> unless the window
    /// is narrower than the area at that scale: a window too low for the area shows part of it, <paramref name="scroll"/>
    /// logical pixels from its top (clamped to what there is to see), instead of shrinking text past reading, while a
    /// window too narrow gets the area fitted to its width, so a page is never cut at its sides and only scrolls down.
    /// </summary>
    public Viewport(float windowWidth, float windowHeight, float logicalWidth, float logicalHeight, float minimumScale, Vector2 scroll)
    {
        WindowWidth = AtLeastOne(windowWidth);
        WindowHeight = AtLeastOne(windowHeight);
        LogicalWidth = AtLeastOne(logicalWidth);
        LogicalHeight = AtLeastOne(logicalHeight);
        var fit = MathF.Min(WindowWidth / LogicalWidth, WindowHeight / LogicalHeight);
        // Scrolling sideways hides half of every row at once, so the width always fits: the readable scale gives way to it.
        var readable = MathF.Min(minimumScale, WindowWidth / LogicalWidth);
        Scale = float.IsFinite(readable) && readable > fit ? readable : fit;
        ScrollRange = new Vector2(Beyond(LogicalWidth - WindowWidth / Scale), Beyond(LogicalHeight - WindowHeight / Scale));
        Scroll = Vector2.Clamp(Finite(scroll), Vector2.Zero, ScrollRange);
        Offset = new Vector2(
            ScrollRange.X > 0f ? -Scroll.X * Scale : (WindowWidth - LogicalWidth * Scale) / 2f,
            ScrollRange.Y > 0f ? -Scroll.Y * Scale : (WindowHeight - LogicalHeight * Scale) / 2f);
    }

    /// <summary>How far the area can scroll, in logical pixels; zero on an axis where it fits the window.</summary>
    public Vector2 ScrollRange { get; }

    /// <summary>How far the area is scrolled, in logical pixels.</summary>
    public Vector2 Scroll { get; }

    /// <summary>The logical area the window shows.</summary>
    public RectF Visible => new(
        MathF.Max(0f, -Offset.X / Scale), MathF.Max(0f, -Offset.Y / Scale),
        MathF.Min(LogicalWidth, WindowWidth / Scale), MathF.Min(LogicalHeight, WindowHeight / Scale));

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

    // What a rounding error leaves beyond an edge the area was fitted to is nothing to scroll to.
    private static float Beyond(float overhang) => overhang > 1e-3f ? overhang : 0f;

    private static Vector2 Finite(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0f, float.IsFinite(v.Y) ? v.Y : 0f);

    private static float AtLeastOne(float value) => float.IsFinite(value) && value >= 1f ? value : 1f;
}

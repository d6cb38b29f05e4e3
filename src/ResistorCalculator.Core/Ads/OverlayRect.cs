namespace ResistorCalculator.Ads;

/// <summary>A rectangle in logical pixels, origin at the top-left of the screen, y growing downwards.</summary>
public readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>True when the point lies inside, left and top edges included, right and bottom excluded.</summary>
    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;
}

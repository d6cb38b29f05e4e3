namespace ResistorCalculator.Tests.Window;

/// <summary>A rectangle of whole screen pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Area => Width * Height;

    public override string ToString() => $"{Width} x {Height} at ({X}, {Y})";
}

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>A resistor body the detector found: its axis-aligned box in photo pixels and how sure the detector is (0 to 1).</summary>
public sealed record DetectedBody(float X0, float Y0, float X1, float Y1, float Score)
{
    /// <summary>The box's width in pixels.</summary>
    public float Width => X1 - X0;

    /// <summary>The box's height in pixels.</summary>
    public float Height => Y1 - Y0;

    /// <summary>Intersection over union with another box: 1 for the same box, 0 for boxes that do not touch.</summary>
    public float Overlap(DetectedBody other)
    {
        var w = Math.Max(0f, Math.Min(X1, other.X1) - Math.Max(X0, other.X0));
        var h = Math.Max(0f, Math.Min(Y1, other.Y1) - Math.Max(Y0, other.Y0));
        var inter = w * h;
        var union = Width * Height + other.Width * other.Height - inter;
        return union > 0 ? inter / union : 0f;
    }
}

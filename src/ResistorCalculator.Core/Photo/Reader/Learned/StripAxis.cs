namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// The line a body's strip is read along, in photo pixels: its centre, its angle in degrees from the photo's x axis
/// towards its y axis (0 to 180), and how far the strip reaches along the line and across it either side of the centre.
/// </summary>
public sealed record StripAxis(double CentreX, double CentreY, double Angle, double HalfLength, double HalfWidth)
{
    /// <summary>The photo point <paramref name="along"/> pixels from the centre along the line.</summary>
    public (double X, double Y) PointAt(double along)
    {
        var radians = Angle * Math.PI / 180.0;
        return (CentreX + along * Math.Cos(radians), CentreY + along * Math.Sin(radians));
    }
}

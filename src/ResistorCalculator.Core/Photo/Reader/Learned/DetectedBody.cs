namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>An axis-aligned box round a resistor's body, in photo pixels, with how sure the finder is of it.</summary>
public sealed record DetectedBody(float X0, float Y0, float X1, float Y1, float Score);

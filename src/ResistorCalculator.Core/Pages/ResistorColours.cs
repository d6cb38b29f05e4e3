using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages;

/// <summary>The colours of a drawn resistor apart from its bands, shared by the flat drawing and the 3D piece.</summary>
public static class ResistorColours
{
    /// <summary>The body, a light tan.</summary>
    public static readonly Rgba32 Body = new(222, 196, 150, 255);

    /// <summary>The leads, a metal grey.</summary>
    public static readonly Rgba32 Lead = new(170, 170, 176, 255);
}

using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages;

/// <summary>The colours of a drawn resistor apart from its bands, shared by the flat drawing and the 3D piece.</summary>
public static class ResistorColours
{
    /// <summary>The body, a light tan.</summary>
    public static readonly Rgba32 Body = new(222, 196, 150, 255);

    /// <summary>The leads, a metal grey.</summary>
    public static readonly Rgba32 Lead = new(170, 170, 176, 255);

    /// <summary>An empty band slot: the body darkened, opaque so that it covers a white stripe left shown.</summary>
    public static readonly Rgba32 EmptySlot = new(187, 165, 126, 255);
}

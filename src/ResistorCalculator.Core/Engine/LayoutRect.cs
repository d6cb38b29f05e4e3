using System.Numerics;

namespace ResistorCalculator.Engine;

/// <summary>The layout rectangle of a user-interface element; its local scale sizes it about its centre.</summary>
public sealed class LayoutRect
{
    /// <summary>Local scale on x, y and z; (1, 1, 1) is the element's natural size.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;
}

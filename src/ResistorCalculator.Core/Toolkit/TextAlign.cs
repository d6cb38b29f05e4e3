namespace ResistorCalculator.Toolkit;

/// <summary>Horizontal placement of text in its box.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,

    /// <summary>Centred.</summary>
    Center,

    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>Vertical placement of text in its box.</summary>
public enum VerticalAlign
{
    /// <summary>Against the top edge.</summary>
    Top,

    /// <summary>Centred.</summary>
    Middle,

    /// <summary>Against the bottom edge.</summary>
    Bottom,
}

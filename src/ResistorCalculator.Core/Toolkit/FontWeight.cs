namespace ResistorCalculator.Toolkit;

/// <summary>The two faces the canvas can draw text in.</summary>
public enum FontWeight
{
    /// <summary>The regular face.</summary>
    Regular,

    /// <summary>The bold face.</summary>
    Bold,
}

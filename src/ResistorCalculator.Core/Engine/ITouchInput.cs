using System.Numerics;

namespace ResistorCalculator.Engine;

/// <summary>Phase of a touch in the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger has just touched down.</summary>
    Began,
    /// <summary>The finger moved since the previous frame.</summary>
    Moved,
    /// <summary>The finger is down and holding still.</summary>
    Stationary,
    /// <summary>The finger has just lifted.</summary>
    Ended,
    /// <summary>The system cancelled the touch.</summary>
    Canceled,
}

/// <summary>One touch: its phase and its movement since the previous frame in screen pixels (x right, y up).</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 DeltaPosition);

/// <summary>Touch input of the current frame.</summary>
public interface ITouchInput
{
    /// <summary>The number of touches now on the screen.</summary>
    int TouchCount { get; }

    /// <summary>The touch at <paramref name="index"/> (0 is the first).</summary>
    Touch GetTouch(int index);
}

using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>Touch input whose touches a test sets; no touches at first.</summary>
public sealed class FakeTouchInput : ITouchInput
{
    /// <summary>The touches now on the screen, first touch first.</summary>
    public List<Touch> Touches { get; } = [];

    /// <inheritdoc />
    public int TouchCount => Touches.Count;

    /// <inheritdoc />
    public Touch GetTouch(int index) => Touches[index];

    /// <summary>Replaces the touches with <paramref name="touches"/>.</summary>
    public void Set(params Touch[] touches)
    {
        Touches.Clear();
        Touches.AddRange(touches);
    }
}

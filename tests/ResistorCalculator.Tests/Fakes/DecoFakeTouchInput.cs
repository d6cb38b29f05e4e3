using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>Touch input whose touches a test sets for the next frame.</summary>
internal sealed class DecoFakeTouchInput : ITouchInput
{
    private Touch[] _touches = [];

    public int TouchCount => _touches.Length;

    public Touch GetTouch(int index) => _touches[index];

    public void Set(params Touch[] touches) => _touches = touches;
}

using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// Touch input built from one pointer sampled once a frame: the mouse is one finger. A press
/// begins a touch, held frames report Moved or Stationary, and the frame of the release still counts
/// the touch, in phase Ended. Movement is in window pixels with y up.
/// </summary>
public sealed class FrameTouchInput : ITouchInput
{
    private bool _wasDown;
    private Vector2 _last;
    private Touch _touch;

    /// <inheritdoc />
    public int TouchCount { get; private set; }

    /// <inheritdoc />
    public Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Takes this frame's pointer state: whether it is down, and where, in window pixels (y down).</summary>
    public void Update(bool down, Vector2 windowPosition)
    {
        var delta = new Vector2(windowPosition.X - _last.X, _last.Y - windowPosition.Y);
        if (down)
        {
            _touch = !_wasDown
                ? new Touch(TouchPhase.Began, Vector2.Zero)
                : new Touch(delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta);
            TouchCount = 1;
        }
        else if (_wasDown)
        {
            _touch = new Touch(TouchPhase.Ended, delta);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }
        _wasDown = down;
        _last = windowPosition;
    }
}

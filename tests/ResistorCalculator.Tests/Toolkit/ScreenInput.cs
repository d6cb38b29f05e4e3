/*
 * Turns short calls into the pointer, key and text events that UiScreen.Handle takes, so tests go
 * through the screen's own dispatch instead of calling widgets. Click and Drag are built from
 * Down, Move and Up, and DrawnTexts reads a drawn frame back through a recording canvas.
 */
using ResistorCalculator.Tests.Fakes;
using System.Numerics;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

/// <summary>Shorthands for feeding a screen the input a user would produce.</summary>
public static class ScreenInput
{
    public static bool Down(this UiScreen screen, float x, float y) => screen.Handle(new PointerEvent(PointerAction.Down, new Vector2(x, y)));

    public static bool Move(this UiScreen screen, float x, float y) => screen.Handle(new PointerEvent(PointerAction.Move, new Vector2(x, y)));

    public static bool Up(this UiScreen screen, float x, float y) => screen.Handle(new PointerEvent(PointerAction.Up, new Vector2(x, y)));

    public static void Click(this UiScreen screen, float x, float y)
    {
        // The move comes first, as with a real mouse, so the pointer is already over the target
        // when the press arrives.
        screen.Move(x, y);
        screen.Down(x, y);
        screen.Up(x, y);
    }

    public static void Click(this UiScreen screen, Vector2 at) => screen.Click(at.X, at.Y);

    public static void Drag(this UiScreen screen, Vector2 from, Vector2 to, int steps = 5)
    {
        screen.Down(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, which would give 0 until the last step. With 5
            // steps the moves land at 0.2, 0.4 and so on up to the end point itself, where the
            // release follows.
            var p = Vector2.Lerp(from, to, i / (float)steps);
            screen.Move(p.X, p.Y);
        }
        screen.Up(to.X, to.Y);
    }

    public static bool Press(this UiScreen screen, Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        screen.Handle(new KeyEvent(key, modifiers));

    public static bool Type(this UiScreen screen, string text) => screen.Handle(new TextInputEvent(text));

    public static List<string> DrawnTexts(this UiScreen screen)
    {
        var canvas = new RecordingCanvas();
        screen.Draw(canvas);
        return canvas.Texts.ToList();
    }
}

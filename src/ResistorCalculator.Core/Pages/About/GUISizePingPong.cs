using System.Collections;
using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages.About;

/// <summary>
/// Makes a user-interface element pulse: its scale shrinks in steps of 0.01 until x reaches
/// <see cref="minScale"/> x, grows back until x reaches 1, and so on, one step per timed wait.
/// </summary>
public sealed class GUISizePingPong : Component
{
    private const float UpperTurn = 1f;
    private static readonly Vector3 StepSize = new(0.01f, 0.01f, 0.01f);

    /// <summary>Lower turning point; only its x component decides the turn.</summary>
    public Vector3 minScale = new(0.5f, 0.5f, 0.5f);

    /// <summary>Seconds between two steps, read at the start of each wait.</summary>
    public float changeDelay = 0.03f;

    private LayoutRect? element;

    /// <inheritdoc />
    public override void Start()
    {
        element = SceneObject!.Layout;
        Host.Scheduler.StartRoutine(this, Pulse(element));
    }

    private IEnumerator Pulse(LayoutRect rect)
    {
        // The routine keeps its own copy: a scale set on the element by anything else is overwritten.
        var current = rect.LocalScale;
        var step = StepSize;
        var shrinking = true;

        while (true)
        {
            if (shrinking)
            {
                current -= step;
                if (current.X <= minScale.X) shrinking = false;
            }
            else
            {
                current += step;
                if (current.X >= UpperTurn) shrinking = true;
            }

            rect.LocalScale = current;
            yield return new WaitForSeconds(changeDelay);
        }
    }
}

using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages.Piece;

/// <summary>
/// Lets one finger spin the 3D piece: each frame in which exactly one touch is moving, the piece
/// turns about the world up and right axes through the world origin, in proportion to the
/// finger's movement since the previous frame.
/// </summary>
public sealed class GirarPeca : Component
{
    private const float DegreesPerPixelUnit = 0.017453292f;

    private readonly float velocidadeRotacao = 20;

    /// <inheritdoc />
    public override void Update()
    {
        var touch = Host.Touch;
        if (touch.TouchCount != 1) return;

        var first = touch.GetTouch(0);
        if (first.Phase != TouchPhase.Moved) return;

        var dx = first.DeltaPosition.X;
        var dy = first.DeltaPosition.Y;
        var v = velocidadeRotacao;
        var yaw = -(v * (dx * DegreesPerPixelUnit));
        var pitch = v * (dy * DegreesPerPixelUnit);
        // A movement that is not a number or infinite would leave the piece's orientation not a number
        // for good: such a frame is ignored.
        if (!float.IsFinite(yaw) || !float.IsFinite(pitch)) return;
        var transform = SceneObject!.Transform;

        // The second turn acts on the result of the first, both about fixed world axes.
        transform.RotateAround(World.Origin, World.Up, yaw);
        transform.RotateAround(World.Origin, World.Right, pitch);
    }
}

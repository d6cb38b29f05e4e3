namespace ResistorCalculator.Toolkit;

/// <summary>A viewport that shows a 3D scene.</summary>
public class SceneView3D : Widget
{
    /// <summary>Creates a view of <paramref name="scene"/>.</summary>
    public SceneView3D(RectF bounds, I3DScene scene) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
    }

    /// <summary>The scene shown.</summary>
    public I3DScene Scene { get; set; }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme) => canvas.Draw3D(FaceBounds, Scene);
}

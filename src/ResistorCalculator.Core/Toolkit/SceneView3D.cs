using System.Numerics;

namespace ResistorCalculator.Toolkit;

/// <summary>A viewport that shows a 3D scene.</summary>
public class SceneView3D : Widget
{
    private FittedScene? _fitted;

    /// <summary>Creates a view of <paramref name="scene"/>.</summary>
    public SceneView3D(RectF bounds, I3DScene scene) : base(bounds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
    }

    /// <summary>The scene shown.</summary>
    public I3DScene Scene { get; set; }

    /// <summary>
    /// When set, the view frames a ball of this radius about its camera's target, whatever the view's shape: the eye
    /// moves along its line of sight to where the ball fills <see cref="FitShare"/> of the view's narrower side, so
    /// whatever turns inside the ball stays whole and as large as the view allows.
    /// </summary>
    public float? FitRadius { get; init; }

    /// <summary>How much of the view's narrower side the ball of <see cref="FitRadius"/> fills, leaving a margin round it.</summary>
    public float FitShare { get; init; } = 0.97f;

    /// <summary>The camera the view draws the scene through: the scene's own, or moved to frame <see cref="FitRadius"/>.</summary>
    public SceneCamera Camera => FitRadius is { } radius ? Framing(Scene.Camera, radius, FitShare, FaceBounds) : Scene.Camera;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        if (FitRadius is null)
        {
            canvas.Draw3D(FaceBounds, Scene);
            return;
        }
        _fitted ??= new FittedScene();
        _fitted.Inner = Scene;
        _fitted.Camera = Camera;
        canvas.Draw3D(FaceBounds, _fitted);
    }

    /// <summary>
    /// <paramref name="camera"/> moved along its line of sight to where a ball of <paramref name="radius"/> about its
    /// target spans <paramref name="share"/> of the narrower side of a view shaped as <paramref name="view"/>.
    /// </summary>
    public static SceneCamera Framing(SceneCamera camera, float radius, float share, RectF view)
    {
        var line = camera.Position - camera.Target;
        if (view.Width <= 0f || view.Height <= 0f || !(radius > 0f) || !(share > 0f) || line.LengthSquared() < 1e-12f
            || !float.IsFinite(camera.FieldOfViewDegrees) || camera.FieldOfViewDegrees is <= 0f or >= 180f)
            return camera;
        var tanVertical = MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f);
        var tanNarrower = tanVertical * MathF.Min(1f, view.Width / view.Height);
        // A ball seen from distance d spans radius / sqrt(d² - radius²) of the view's half-side in tangent terms.
        var spread = share * tanNarrower;
        var distance = radius * MathF.Sqrt(1f + 1f / (spread * spread));
        return camera with { Position = camera.Target + Vector3.Normalize(line) * distance };
    }

    private sealed class FittedScene : I3DScene
    {
        public I3DScene Inner { get; set; } = null!;

        public SceneCamera Camera { get; set; }

        public Engine.Rgba32 Background => Inner.Background;

        public IEnumerable<Solid3D> Solids => Inner.Solids;
    }
}

using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit.Frames;

/// <summary>A 3D scene frozen as it was when a frame was recorded; equal snapshots render alike.</summary>
public sealed class SceneSnapshot : I3DScene, IEquatable<SceneSnapshot>
{
    private readonly Solid3D[] _solids;

    /// <summary>Copies the camera, background and solids of <paramref name="scene"/>.</summary>
    public SceneSnapshot(I3DScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Camera = scene.Camera;
        Background = scene.Background;
        _solids = [.. scene.Solids];
    }

    /// <inheritdoc />
    public SceneCamera Camera { get; }

    /// <inheritdoc />
    public Rgba32 Background { get; }

    /// <inheritdoc />
    public IEnumerable<Solid3D> Solids => _solids;

    /// <inheritdoc />
    public bool Equals(SceneSnapshot? other) =>
        other is not null && Camera == other.Camera && Background == other.Background && _solids.AsSpan().SequenceEqual(other._solids);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as SceneSnapshot);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Camera, Background, _solids.Length);
}

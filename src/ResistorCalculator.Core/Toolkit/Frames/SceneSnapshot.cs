using System.Numerics;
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

    /// <summary>
    /// The part of <paramref name="viewport"/> the solids can cover, seen through the camera as a
    /// renderer with that viewport's shape frames them; the whole viewport when a solid reaches behind the eye.
    /// </summary>
    public RectF Covered(RectF viewport)
    {
        if (viewport.IsEmpty || !float.IsFinite(Camera.FieldOfViewDegrees) || Camera.FieldOfViewDegrees is <= 0f or >= 180f) return viewport;
        Matrix4x4 viewProjection;
        try
        {
            viewProjection = Matrix4x4.CreateLookAt(Camera.Position, Camera.Target, Camera.Up)
                * Matrix4x4.CreatePerspectiveFieldOfView(Camera.FieldOfViewDegrees * MathF.PI / 180f, viewport.Width / viewport.Height, 0.05f, 4000f);
        }
        catch (ArgumentException)
        {
            return viewport;
        }
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var solid in _solids)
        {
            if (solid.Color.A == 0) continue;
            var toClip = solid.World * viewProjection;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector4((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f, 1f);
                var clip = Vector4.Transform(local, toClip);
                if (!(clip.W > 0.05f) || !float.IsFinite(clip.X) || !float.IsFinite(clip.Y)) return viewport;
                var x = viewport.X + (clip.X / clip.W + 1f) / 2f * viewport.Width;
                var y = viewport.Y + (1f - clip.Y / clip.W) / 2f * viewport.Height;
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
                top = MathF.Min(top, y);
                bottom = MathF.Max(bottom, y);
            }
        }
        if (left > right) return default;
        return new RectF(left, top, right - left, bottom - top).Intersect(viewport);
    }

    /// <inheritdoc />
    public bool Equals(SceneSnapshot? other) =>
        other is not null && Camera == other.Camera && Background == other.Background && _solids.AsSpan().SequenceEqual(other._solids);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as SceneSnapshot);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Camera, Background, _solids.Length);
}

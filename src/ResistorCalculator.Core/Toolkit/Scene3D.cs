using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>A 3D scene made of parts, each optionally mounted on a <see cref="Transform3D"/> it moves with.</summary>
public sealed class Scene3D : I3DScene
{
    /// <inheritdoc />
    public SceneCamera Camera { get; set; } = new(new Vector3(0f, 0f, 10f), Vector3.Zero, Vector3.UnitY, 45f);

    /// <inheritdoc />
    public Rgba32 Background { get; set; }

    /// <summary>The parts, drawn in order.</summary>
    public List<Part3D> Parts { get; } = [];

    /// <inheritdoc />
    public IEnumerable<Solid3D> Solids =>
        Parts.Where(p => p.VisibleWhen is null || p.VisibleWhen is { Active: true, IsDestroyed: false })
             .Select(p => new Solid3D(p.Shape, p.World, p.Color, p.Finish));
}

/// <summary>One solid of a <see cref="Scene3D"/>.</summary>
/// <param name="Shape">The unit shape.</param>
/// <param name="Size">The extents along the local x, y and z axes (for a cylinder: diameter, length, diameter).</param>
/// <param name="Color">The colour.</param>
public sealed record Part3D(SolidShape Shape, Vector3 Size, Rgba32 Color)
{
    /// <summary>Position in the mount's space.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Orientation in the mount's space.</summary>
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;

    /// <summary>The transform the part moves with; null places it in world space.</summary>
    public Transform3D? Mount { get; init; }

    /// <summary>How the surface takes the light.</summary>
    public SurfaceFinish Finish { get; init; }

    /// <summary>When set, the part is drawn only while this object is active.</summary>
    public SceneObject? VisibleWhen { get; init; }

    /// <summary>The world matrix: size, local rotation, offset, then the mount's rotation and position.</summary>
    public Matrix4x4 World
    {
        get
        {
            var local = Matrix4x4.CreateScale(Size)
                        * Matrix4x4.CreateFromQuaternion(LocalRotation)
                        * Matrix4x4.CreateTranslation(Offset);
            return Mount is null
                ? local
                : local * Matrix4x4.CreateFromQuaternion(Mount.Rotation) * Matrix4x4.CreateTranslation(Mount.Position);
        }
    }
}

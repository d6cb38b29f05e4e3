using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Piece;

/// <summary>One solid shape of a 3D model, in one colour and finish.</summary>
public abstract record ModelPrimitive(Rgba32 Color)
{
    /// <summary>How the surface takes the light.</summary>
    public SurfaceFinish Finish { get; init; }

    /// <summary>The same shape moved from the object's local space into world space by
    /// <paramref name="transform"/> (rotation about the object's origin, then its position).</summary>
    public abstract ModelPrimitive ToWorld(Transform3D transform);

    /// <summary>Maps a local point into world space.</summary>
    protected static Vector3 WorldPoint(Transform3D transform, Vector3 local) =>
        transform.Position + Vector3.Transform(local, transform.Rotation);
}

/// <summary>A solid cylinder from <paramref name="Start"/> to <paramref name="End"/>, both caps closed.</summary>
public sealed record CylinderPrimitive(Vector3 Start, Vector3 End, float Radius, Rgba32 Color) : ModelPrimitive(Color)
{
    /// <inheritdoc />
    public override ModelPrimitive ToWorld(Transform3D transform) =>
        this with { Start = WorldPoint(transform, Start), End = WorldPoint(transform, End) };
}

/// <summary>A solid sphere.</summary>
public sealed record SpherePrimitive(Vector3 Center, float Radius, Rgba32 Color) : ModelPrimitive(Color)
{
    /// <inheritdoc />
    public override ModelPrimitive ToWorld(Transform3D transform) =>
        this with { Center = WorldPoint(transform, Center) };
}

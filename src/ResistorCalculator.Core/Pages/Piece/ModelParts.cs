using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Piece;

/// <summary>Turns the primitives of a 3D model into parts of a <see cref="Scene3D"/> that move with one transform.</summary>
public static class ModelParts
{
    /// <summary>One part per primitive, in the same order, each mounted on <paramref name="mount"/>.</summary>
    public static IReadOnlyList<Part3D> Of(IEnumerable<ModelPrimitive> primitives, Transform3D mount) =>
        [.. primitives.Select(p => Of(p, mount))];

    /// <summary>The part of one primitive, mounted on <paramref name="mount"/>.</summary>
    public static Part3D Of(ModelPrimitive primitive, Transform3D mount) => primitive switch
    {
        CylinderPrimitive c => new Part3D(SolidShape.Cylinder, new Vector3(2 * c.Radius, Vector3.Distance(c.Start, c.End), 2 * c.Radius), c.Color)
        {
            Offset = (c.Start + c.End) / 2,
            LocalRotation = FromUnitY(c.End - c.Start),
            Mount = mount,
            Finish = c.Finish,
        },
        SpherePrimitive s => new Part3D(SolidShape.Sphere, new Vector3(2 * s.Radius), s.Color) { Offset = s.Center, Mount = mount, Finish = s.Finish },
        _ => throw new ArgumentException($"No part shape for {primitive.GetType().Name}.", nameof(primitive)),
    };

    /// <summary>The rotation that turns the unit cylinder's y axis onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUnitY(Vector3 direction)
    {
        if (direction == Vector3.Zero) return Quaternion.Identity;
        var to = Vector3.Normalize(direction);
        var cos = Vector3.Dot(Vector3.UnitY, to);
        // Opposite directions have no unique axis; any axis across y serves.
        if (cos < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitY, to);
        if (axis.LengthSquared() < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(cos, -1f, 1f)));
    }
}

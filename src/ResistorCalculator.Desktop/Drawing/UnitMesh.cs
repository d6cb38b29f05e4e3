using System.Numerics;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Drawing;

/// <summary>
/// A unit shape as flat triangles in its local space, made once and drawn every frame. Each face keeps
/// the normal it is shaded by and the outward normal of its own plane, which tells whether an eye sees
/// its front. Triangles without area (where a sphere's quads meet at a pole) are left out.
/// </summary>
internal sealed class UnitMesh
{
    private const int CylinderSides = 32;
    private const int SphereSlices = 24;
    private const int SphereStacks = 12;

    private readonly Face[] _faces;

    private UnitMesh(List<Face> faces) => _faces = [.. faces];

    /// <summary>The cube of edge 1 centred on the origin.</summary>
    public static UnitMesh Box { get; } = MakeBox();

    /// <summary>The cylinder of diameter 1 and length 1 along y, centred on the origin.</summary>
    public static UnitMesh Cylinder { get; } = MakeCylinder();

    /// <summary>The sphere of diameter 1 centred on the origin.</summary>
    public static UnitMesh Sphere { get; } = MakeSphere();

    /// <summary>The faces, in drawing order.</summary>
    public ReadOnlySpan<Face> Faces => _faces;

    /// <summary>The mesh of <paramref name="shape"/>.</summary>
    public static UnitMesh Of(SolidShape shape) => shape switch
    {
        SolidShape.Box => Box,
        SolidShape.Sphere => Sphere,
        _ => Cylinder,
    };

    /// <summary>
    /// Where <paramref name="eye"/> (world space) is in the space of a solid placed by <paramref name="world"/>,
    /// for <see cref="Face.FacesToward"/>; null when the solid is squashed flat and has no such space.
    /// </summary>
    public static Vector3? LocalEye(in Matrix4x4 world, Vector3 eye) =>
        Matrix4x4.Invert(world, out var toLocal) ? Vector3.Transform(eye, toLocal) : null;

    /// <summary>One triangle: the normal it is shaded by, its corners, and its plane's outward normal.</summary>
    public readonly record struct Face(Vector3 Normal, Vector3 A, Vector3 B, Vector3 C, Vector3 Outward)
    {
        /// <summary>
        /// True when <paramref name="eye"/>, in the same local space, is in front of the face's plane. The closed
        /// solids hide every face seen from behind, and an affine map keeps which side of a plane a point is on,
        /// so the test holds in local space for a solid placed by any invertible world matrix.
        /// </summary>
        public bool FacesToward(Vector3 eye) => Vector3.Dot(Outward, eye - A) > 0f;
    }

    private static UnitMesh MakeBox()
    {
        var faces = new List<Face>();
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Quad(faces, n, c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f);
        }
        return new UnitMesh(faces);
    }

    private static UnitMesh MakeCylinder()
    {
        var faces = new List<Face>();
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = -top;
        for (var i = 0; i < CylinderSides; i++)
        {
            var a0 = i * MathF.Tau / CylinderSides;
            var a1 = (i + 1) * MathF.Tau / CylinderSides;
            var r0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * 0.5f;
            var r1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * 0.5f;
            var side = Vector3.Normalize(r0 + r1);
            Quad(faces, side, bottom + r0, bottom + r1, top + r1, top + r0);
            Triangle(faces, Vector3.UnitY, top, top + r0, top + r1);
            Triangle(faces, -Vector3.UnitY, bottom, bottom + r1, bottom + r0);
        }
        return new UnitMesh(faces);
    }

    private static UnitMesh MakeSphere()
    {
        var faces = new List<Face>();
        for (var i = 0; i < SphereStacks; i++)
        {
            var t0 = MathF.PI * i / SphereStacks;
            var t1 = MathF.PI * (i + 1) / SphereStacks;
            for (var j = 0; j < SphereSlices; j++)
            {
                var p0 = MathF.Tau * j / SphereSlices;
                var p1 = MathF.Tau * (j + 1) / SphereSlices;
                var a = OnSphere(t0, p0);
                var b = OnSphere(t0, p1);
                var c = OnSphere(t1, p1);
                var d = OnSphere(t1, p0);
                Quad(faces, Vector3.Normalize(a + b + c + d), a, b, c, d);
            }
        }
        return new UnitMesh(faces);
    }

    private static Vector3 OnSphere(float polar, float azimuth) =>
        new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * 0.5f;

    private static void Quad(List<Face> faces, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(faces, normal, a, b, c);
        Triangle(faces, normal, a, c, d);
    }

    private static void Triangle(List<Face> faces, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        var plane = Vector3.Cross(b - a, c - a);
        // Corners that meet at a pole, or a float's rounding away from one, leave nothing to draw.
        if (plane.LengthSquared() < 1e-12f) return;
        faces.Add(new Face(normal, a, b, c, Vector3.Dot(plane, normal) >= 0f ? plane : -plane));
    }
}

using System.Numerics;
using ResistorCalculator.Desktop.Drawing;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// The faces a solid draws from an eye: leaving out those turned away must leave every point the eye
/// sees on the solid as it was, however the solid is stretched, turned and placed.
/// </summary>
public sealed class UnitMeshTests
{
    public static TheoryData<SolidShape, Matrix4x4, Vector3> Views
    {
        get
        {
            var lead = Matrix4x4.CreateScale(0.09f, 1.55f, 0.09f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, MathF.PI / 2) * Matrix4x4.CreateTranslation(-1.6f, 0, 0);
            var body = Matrix4x4.CreateScale(0.6f, 1.4f, 0.6f) * Matrix4x4.CreateFromYawPitchRoll(2.1f, -0.7f, 1.2f);
            var cap = Matrix4x4.CreateScale(0.72f) * Matrix4x4.CreateTranslation(0.85f, 0.1f, -0.2f);
            var brick = Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateFromYawPitchRoll(0.8f, 0.4f, 0f) * Matrix4x4.CreateTranslation(0, 0, -1);
            var camera = new Vector3(0f, 2.3f, 7.03f);
            return new()
            {
                { SolidShape.Cylinder, lead, camera },
                { SolidShape.Cylinder, body, camera },
                { SolidShape.Cylinder, body, new Vector3(-3f, -1f, 0.5f) },
                { SolidShape.Sphere, cap, camera },
                { SolidShape.Sphere, cap, new Vector3(0.85f, 6f, -0.2f) },
                { SolidShape.Box, brick, camera },
                { SolidShape.Box, brick, new Vector3(4f, -3f, -2f) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void What_the_eye_sees_of_a_solid_is_drawn_by_the_faces_kept(SolidShape shape, Matrix4x4 world, Vector3 eye)
    {
        var faces = UnitMesh.Of(shape).Faces.ToArray();
        var localEye = UnitMesh.LocalEye(world, eye)!.Value;
        var kept = faces.Where(f => f.FacesToward(localEye)).ToArray();
        Assert.InRange(kept.Length, 1, faces.Length * 3 / 4);

        // Rays from the eye toward points on every face, seen or not: where the whole mesh is first met, the kept faces are met as near.
        foreach (var face in faces)
            foreach (var weights in new[] { new Vector3(1f, 1f, 1f) / 3f, new Vector3(0.8f, 0.1f, 0.1f), new Vector3(0.1f, 0.1f, 0.8f) })
            {
                var target = Vector3.Transform(face.A * weights.X + face.B * weights.Y + face.C * weights.Z, world);
                var direction = Vector3.Normalize(target - eye);
                var all = Nearest(faces, world, eye, direction);
                Assert.NotNull(all);
                var seen = Nearest(kept, world, eye, direction);
                Assert.True(seen is { } d && MathF.Abs(d - all.Value) < 1e-3f, $"a ray toward {target} meets the solid at {all} but the kept faces at {seen}");
            }
    }

    [Fact]
    public void Every_face_has_area_and_its_outward_normal_leaves_the_centre()
    {
        foreach (var mesh in new[] { UnitMesh.Box, UnitMesh.Cylinder, UnitMesh.Sphere })
            foreach (var face in mesh.Faces.ToArray())
            {
                Assert.True(face.Outward.Length() > 0f);
                Assert.True(Vector3.Dot(face.Outward, (face.A + face.B + face.C) / 3f) > 0f, $"{face} faces inward");
            }
    }

    /// <summary>The distance along the ray to the nearest face it crosses, or null.</summary>
    private static float? Nearest(IEnumerable<UnitMesh.Face> faces, Matrix4x4 world, Vector3 origin, Vector3 direction)
    {
        float? nearest = null;
        foreach (var face in faces)
        {
            var a = Vector3.Transform(face.A, world);
            var b = Vector3.Transform(face.B, world);
            var c = Vector3.Transform(face.C, world);
            // Möller–Trumbore, both sides of the triangle.
            var ab = b - a;
            var ac = c - a;
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f) continue;
            var t0 = origin - a;
            var u = Vector3.Dot(t0, p) / det;
            if (u is < 0f or > 1f) continue;
            var q = Vector3.Cross(t0, ab);
            var v = Vector3.Dot(direction, q) / det;
            if (v < 0f || u + v > 1f) continue;
            var t = Vector3.Dot(ac, q) / det;
            if (t > 0f && (nearest is null || t < nearest)) nearest = t;
        }
        return nearest;
    }
}

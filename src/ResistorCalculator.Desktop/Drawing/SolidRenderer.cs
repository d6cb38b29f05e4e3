using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Drawing;

/// <summary>
/// Renders a 3D scene straight into a rectangle of the window, over what is drawn there, shading each
/// face by a fixed light so the solids read as round and square. Rendering in place, not through an
/// off-screen texture, spares a software rasteriser a clear and a copy of the whole rectangle a frame.
/// </summary>
internal static class SolidRenderer
{
    private const int CylinderSides = 32;
    private const int SphereSlices = 24;
    private const int SphereStacks = 12;
    private const double Near = 0.05;
    private const double Far = 4000;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, 0.75f, 0.55f));

    /// <summary>
    /// Renders <paramref name="scene"/> into the window rectangle at <paramref name="x"/>, <paramref name="y"/>
    /// (pixels from the top-left) of <paramref name="width"/> by <paramref name="height"/>; the caller has
    /// limited drawing to that rectangle. The window's framebuffer is <paramref name="bufferWidth"/> by
    /// <paramref name="bufferHeight"/> pixels.
    /// </summary>
    public static void Render(I3DScene scene, int x, int y, int width, int height, int bufferWidth, int bufferHeight)
    {
        var eye = scene.Camera;
        if (scene.Background.A > 0) Raylib.ClearBackground(RaylibCanvas.ToColor(scene.Background));
        else
        {
            // Only the depth: the 2D content behind the viewport stays.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Raylib.BeginMode3D(new Camera3D(eye.Position, eye.Target, eye.Up, eye.FieldOfViewDegrees, CameraProjection.Perspective));
        // BeginMode3D frames the camera for the whole window; this viewport has its own shape.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(eye.FieldOfViewDegrees * Math.PI / 180d, width / (double)height, Near, Far));
        Rlgl.Viewport(x, bufferHeight - (y + height), width, height);
        Rlgl.DisableBackfaceCulling();
        foreach (var solid in scene.Solids) Draw(solid);
        // The batch is drawn lazily; flush it while culling is still off and the viewport still set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, bufferWidth, bufferHeight);
    }

    private static void Draw(Solid3D solid)
    {
        if (solid.Color.A == 0) return;
        Rlgl.Begin((int)DrawMode.Triangles);
        switch (solid.Shape)
        {
            case SolidShape.Box: Box(solid); break;
            case SolidShape.Sphere: Sphere(solid); break;
            default: Cylinder(solid); break;
        }
        Rlgl.End();
    }

    private static void Box(Solid3D solid)
    {
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Quad(solid, n, c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f);
        }
    }

    private static void Cylinder(Solid3D solid)
    {
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = -top;
        for (var i = 0; i < CylinderSides; i++)
        {
            var a0 = i * MathF.Tau / CylinderSides;
            var a1 = (i + 1) * MathF.Tau / CylinderSides;
            var r0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * 0.5f;
            var r1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * 0.5f;
            var side = Vector3.Normalize(r0 + r1);
            Quad(solid, side, bottom + r0, bottom + r1, top + r1, top + r0);
            Triangle(solid, Vector3.UnitY, top, top + r0, top + r1);
            Triangle(solid, -Vector3.UnitY, bottom, bottom + r1, bottom + r0);
        }
    }

    private static void Sphere(Solid3D solid)
    {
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
                Quad(solid, Vector3.Normalize(a + b + c + d), a, b, c, d);
            }
        }
    }

    private static Vector3 OnSphere(float polar, float azimuth) =>
        new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * 0.5f;

    private static void Quad(Solid3D solid, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(solid, normal, a, b, c);
        Triangle(solid, normal, a, c, d);
    }

    private static void Triangle(Solid3D solid, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        var worldNormal = Vector3.TransformNormal(normal, solid.World);
        var length = worldNormal.Length();
        var light = length > 0f ? Vector3.Dot(worldNormal / length, Light) : 0f;
        var shade = MathF.Min(1f, 0.5f + 0.6f * MathF.Max(0f, light));
        var color = solid.Color;
        Rlgl.Color4ub((byte)(color.R * shade), (byte)(color.G * shade), (byte)(color.B * shade), color.A);
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            var w = Vector3.Transform(p, solid.World);
            Rlgl.Vertex3f(w.X, w.Y, w.Z);
        }
    }
}

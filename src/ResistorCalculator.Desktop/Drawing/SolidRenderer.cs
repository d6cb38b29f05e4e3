using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Drawing;

/// <summary>
/// Renders a 3D scene straight into a rectangle of the window, over what is drawn there, shading each
/// face by a fixed light so the solids read as round and square. Rendering in place, not through an
/// off-screen texture, spares a software rasteriser a clear and a copy of the whole rectangle a frame.
/// </summary>
internal static class SolidRenderer
{
    private const double Near = 0.05;
    private const double Far = 4000;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, 0.75f, 0.55f));

    /// <summary>
    /// Renders <paramref name="scene"/> into the window rectangle at <paramref name="x"/>, <paramref name="y"/>
    /// (pixels from the top-left) of <paramref name="width"/> by <paramref name="height"/>; the caller has
    /// limited drawing to that rectangle. The window's framebuffer is <paramref name="bufferWidth"/> by
    /// <paramref name="bufferHeight"/> pixels. Without <paramref name="clearDepth"/> the caller knows the depth
    /// buffer is clear there, and a scene without a background is drawn over what is there as it is.
    /// </summary>
    public static void Render(I3DScene scene, int x, int y, int width, int height, int bufferWidth, int bufferHeight, bool clearDepth = true)
    {
        var eye = scene.Camera;
        if (scene.Background.A > 0) Raylib.ClearBackground(RaylibCanvas.ToColor(scene.Background));
        else if (clearDepth)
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
        foreach (var solid in scene.Solids) Draw(solid, eye.Position);
        // The batch is drawn lazily; flush it while culling is still off and the viewport still set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, bufferWidth, bufferHeight);
    }

    private static void Draw(Solid3D solid, Vector3 eye)
    {
        if (solid.Color.A == 0) return;
        var world = solid.World;
        // Faces turned away from the eye are hidden by the solid's own front, and are left out; a solid
        // squashed flat has every face drawn.
        var localEye = UnitMesh.LocalEye(world, eye);
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (ref readonly var face in UnitMesh.Of(solid.Shape).Faces)
            if (localEye is not { } seenFrom || face.FacesToward(seenFrom)) Triangle(solid.Color, world, face);
        Rlgl.End();
    }

    private static void Triangle(Rgba32 color, in Matrix4x4 world, in UnitMesh.Face face)
    {
        var worldNormal = Vector3.TransformNormal(face.Normal, world);
        var length = worldNormal.Length();
        var light = length > 0f ? Vector3.Dot(worldNormal / length, Light) : 0f;
        var shade = MathF.Min(1f, 0.5f + 0.6f * MathF.Max(0f, light));
        Rlgl.Color4ub((byte)(color.R * shade), (byte)(color.G * shade), (byte)(color.B * shade), color.A);
        Vertex(face.A, world);
        Vertex(face.B, world);
        Vertex(face.C, world);
    }

    private static void Vertex(Vector3 local, in Matrix4x4 world)
    {
        var w = Vector3.Transform(local, world);
        Rlgl.Vertex3f(w.X, w.Y, w.Z);
    }
}

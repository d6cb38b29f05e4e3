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
        var metal = solid.Finish == SurfaceFinish.Metal;
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (ref readonly var face in UnitMesh.Of(solid.Shape).Faces)
            if (localEye is not { } seenFrom || face.FacesToward(seenFrom)) Triangle(solid.Color, metal, world, face, eye);
        Rlgl.End();
    }

    private static void Triangle(Rgba32 color, bool metal, in Matrix4x4 world, in UnitMesh.Face face, Vector3 eye)
    {
        var a = Vector3.Transform(face.A, world);
        var b = Vector3.Transform(face.B, world);
        var c = Vector3.Transform(face.C, world);
        var worldNormal = Vector3.TransformNormal(face.Normal, world);
        var length = worldNormal.Length();
        var normal = length > 0f ? worldNormal / length : Vector3.Zero;
        var (r, g, bl) = metal ? Metal(color, normal, eye - (a + b + c) / 3f) : Matte(color, normal);
        Rlgl.Color4ub(r, g, bl, color.A);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
    }

    private static (byte R, byte G, byte B) Matte(Rgba32 color, Vector3 normal)
    {
        var shade = MathF.Min(1f, 0.5f + 0.6f * MathF.Max(0f, Vector3.Dot(normal, Light)));
        return ((byte)(color.R * shade), (byte)(color.G * shade), (byte)(color.B * shade));
    }

    /// <summary>
    /// Metal is dark where it only scatters the light and bright where it mirrors it towards the eye: a
    /// Blinn–Phong highlight on a darkened body colour. The highlight follows the faces' turn against the
    /// fixed light, so it slides across the band as the piece turns; the flat faces of the ring break it
    /// into the bands of a polished sheen.
    /// </summary>
    internal static (byte R, byte G, byte B) Metal(Rgba32 color, Vector3 normal, Vector3 toEye)
    {
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, Light));
        var seen = toEye.LengthSquared() > 0f ? Vector3.Normalize(toEye) : Vector3.UnitZ;
        var half = Vector3.Normalize(Light + seen);
        var highlight = MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, half)), MetalShininess);
        var body = 0.28f + 0.42f * diffuse;
        return (Channel(color.R, body, highlight), Channel(color.G, body, highlight), Channel(color.B, body, highlight));
    }

    // The highlight is the metal's own colour washed towards white, as polished gold and silver shine.
    private static byte Channel(byte tint, float body, float highlight) =>
        (byte)MathF.Min(255f, tint * body + (tint * 0.6f + 255f * 0.4f) * highlight);

    private const float MetalShininess = 14f;
}

/*
 * Runs the piece page in a session harness and checks what it shows, how a drag and the reset
 * button change the drawn solids, and how its camera frames them. Further tests call the caption
 * and the model parts directly. xUnit builds a new instance for each test case, so each one starts
 * with its own session, already past the interstitial and on the page, and no turn or resize
 * carries over to the next.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Tests.Pages;

[Collection(AdsCollection.Name)]
public sealed class PiecePageTests
{
    private readonly SessionHarness _app = new SessionHarness().StartPastInterstitial();

    public PiecePageTests() => _app.Open(ScenePages.Pagina2);

    private SceneView3D View => _app.Find<SceneView3D>(PieceScreen.View);

    /// <summary>
    /// Matrices are values and the list is new on each read, so a list kept by a test stays as it
    /// was while later frames move the piece.
    /// </summary>
    private List<Matrix4x4> Worlds => [.. View.Scene.Solids.Select(s => s.World)];

    [Fact]
    public void The_page_shows_the_whole_model_with_the_hint_and_what_the_bands_read()
    {
        Assert.Equal(ResistorModel.Default.Count, View.Scene.Solids.Count());
        Assert.Equal(UiTexts.Portuguese.PieceHint, _app.Find<Label>(PieceScreen.Hint).Text);
        // The calculator's start-up resistor, the one it showed before the page was opened.
        Assert.Equal("11 k\u2126 ±5% · marrom, marrom, laranja, dourado", _app.Find<Label>(PieceScreen.Reading).Text);
        Assert.True(PageLayout.Content.Contains(View.Bounds.Center));
    }

    [Fact]
    public void A_one_finger_drag_turns_the_drawn_piece_and_the_reset_button_brings_it_back()
    {
        var before = Worlds;

        // One frame handles the moving finger; the empty Set then lifts it, and another frame lets
        // the page see that.
        _app.Touch.Set(new Touch(TouchPhase.Moved, new Vector2(40, 0)));
        _app.Frames(1);
        _app.Touch.Set();
        _app.Frames(1);

        Assert.NotEqual(before, Worlds);
        var stillTurned = Worlds;
        // With no finger down, further frames must leave the piece where the drag left it.
        _app.Frames(3);
        Assert.Equal(stillTurned, Worlds);

        _app.Click(_app.Find<Button>(PieceScreen.Reset));
        // The comparison is exact, so the reset has to restore the starting matrices and not just
        // come near them.
        Assert.Equal(before, Worlds);
    }

    /// <summary>
    /// Whatever the frame's shape, portrait, square or wide, every point the drag can turn the piece to stays in view,
    /// and the piece is as large as that allows: the ball it turns in fills the frame's narrower side and the piece
    /// at rest most of the frame across.
    /// </summary>
    [Theory]
    [InlineData(480, 854)]
    [InlineData(854, 854)]
    [InlineData(1280, 720)]
    [InlineData(2400, 600)]
    public void The_camera_frames_the_piece_whole_and_large_however_it_is_turned(int width, int height)
    {
        _app.Screen.Fit(width, height);
        // The view takes its new bounds in a frame, so this must run before they are read.
        _app.Frames(1);
        var camera = View.Camera;
        var bounds = View.FaceBounds;
        var aspect = bounds.Width / bounds.Height;
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        // The near and far distances affect depth alone; the checks below use just X, Y and W.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfViewDegrees * MathF.PI / 180, aspect, 0.1f, 100f);
        // Half-length plus radius is slightly more than the true distance to the lead's outer
        // edge: 4 and 0.3 give 4.3, while the edge lies at about 4.01.
        var farthest = ResistorModel.LeadHalfLength + ResistorModel.LeadRadius;

        // The drag spins the piece about the origin, so its ends can point anywhere on this sphere.
        var reach = 0f;
        for (var polar = 0; polar <= 180; polar += 10)
            for (var azimuth = 0; azimuth < 360; azimuth += 10)
            {
                var (p, a) = (polar * MathF.PI / 180, azimuth * MathF.PI / 180);
                var point = farthest * new Vector3(MathF.Sin(p) * MathF.Cos(a), MathF.Cos(p), MathF.Sin(p) * MathF.Sin(a));
                // Dividing by W gives frame coordinates in which the edges lie at -1 and 1.
                var clip = Vector4.Transform(Vector4.Transform(new Vector4(point, 1), view), projection);
                Assert.InRange(MathF.Abs(clip.X / clip.W), 0f, 1f);
                Assert.InRange(MathF.Abs(clip.Y / clip.W), 0f, 1f);
                // Tracks the narrower side: a view 300 wide and 500 high has an aspect of 0.6, so
                // X counts; from square upwards Y does.
                reach = MathF.Max(reach, aspect < 1 ? MathF.Abs(clip.X / clip.W) : MathF.Abs(clip.Y / clip.W));
            }
        // Together with the limit of 1 above, this holds the camera in a narrow range: nearer
        // would cut the piece, farther would draw it small.
        Assert.True(reach >= 0.9f, $"in {width} x {height} the piece turns within {reach:0.00} of the frame's narrower half-side");

        var drawn = new SceneSnapshot(new FramedScene(View.Scene, camera)).Covered(bounds);
        Assert.True(drawn.Width >= bounds.Width * 0.65f, $"in {width} x {height} the piece at rest spans {drawn.Width} of the frame's {bounds.Width}");
    }

    /// <summary>
    /// Passes the scene's background and solids through but puts the given camera in place of the
    /// scene's own.
    /// </summary>
    private sealed record FramedScene(I3DScene Scene, SceneCamera Camera) : I3DScene
    {
        public Rgba32 Background => Scene.Background;

        public IEnumerable<Solid3D> Solids => Scene.Solids;
    }

    /// <summary>
    /// Brown 1, black 0 and orange times 1000 make 10 kΩ. Gold has no digit value, so the second
    /// row expects names without a resistance, and a tint with no colour name expects an empty
    /// caption.
    /// </summary>
    public static TheoryData<string, Rgba32[], string> Captions => new()
    {
        { "the default piece", [.. ResistorModel.DefaultBands], "10 k\u2126 ±5% · marrom, preto, laranja, dourado" },
        { "gold where a digit belongs", [new(231, 201, 0, 255), new(0, 0, 0, 255), new(255, 0, 0, 255), new(231, 201, 0, 255)], "dourado, preto, vermelho, dourado" },
        { "a tint outside the palette", [new(1, 2, 3, 255), new(0, 0, 0, 255), new(255, 0, 0, 255), new(231, 201, 0, 255)], "" },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void The_caption_reads_the_bands_when_it_can(string situation, Rgba32[] bands, string expected)
    {
        Assert.True(expected == PieceCaption.Of(bands, UiTexts.Portuguese), situation);
    }

    [Fact]
    public void Model_parts_cover_the_same_segments_and_spheres_as_the_primitives()
    {
        var mount = new Transform3D { Position = new Vector3(1, -2, 0.5f), Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2f) };
        // The cylinders run along x, straight down y and aslant. The downward one is opposite to
        // the unit cylinder's own axis, where a rotation found from a cross product has no axis to
        // use.
        var primitives = new ModelPrimitive[]
        {
            new CylinderPrimitive(new Vector3(-1, 0, 0), new Vector3(2, 0, 0), 0.25f, Rgba32.White),
            new CylinderPrimitive(new Vector3(0, 1, 0), new Vector3(0, -3, 0), 0.5f, Rgba32.White),
            new CylinderPrimitive(new Vector3(0.2f, 0.1f, -1), new Vector3(-0.4f, 0.9f, 1.5f), 0.1f, Rgba32.White),
            new SpherePrimitive(new Vector3(0.5f, -0.5f, 2), 0.75f, Rgba32.White),
        };

        var parts = ModelParts.Of(primitives, mount);

        foreach (var (primitive, part) in primitives.Zip(parts))
        {
            // Two routes to the same place are compared: the primitive moved by the mount, and the
            // part's matrix applied to points of a unit shape.
            var inWorld = primitive.ToWorld(mount);
            var world = part.World;
            switch (inWorld)
            {
                case CylinderPrimitive c:
                    Assert.Equal(SolidShape.Cylinder, part.Shape);
                    AssertNear(c.Start, Vector3.Transform(new Vector3(0, -0.5f, 0), world));
                    AssertNear(c.End, Vector3.Transform(new Vector3(0, 0.5f, 0), world));
                    // From the axis to the edge of the unit cylinder, whose radius is 0.5. In the
                    // world this must be as long as the radius and at right angles to the axis,
                    // which a sheared or unevenly scaled matrix would break.
                    var rim = Vector3.Transform(new Vector3(0.5f, -0.5f, 0), world) - c.Start;
                    Assert.Equal(c.Radius, rim.Length(), 4);
                    Assert.Equal(0, Vector3.Dot(rim, Vector3.Normalize(c.End - c.Start)), 4);
                    break;
                case SpherePrimitive s:
                    Assert.Equal(SolidShape.Sphere, part.Shape);
                    AssertNear(s.Center, Vector3.Transform(Vector3.Zero, world));
                    // The unit sphere also has radius 0.5, so the 0.75 sphere needs a scale of
                    // 1.5.
                    Assert.Equal(s.Radius, (Vector3.Transform(new Vector3(0, 0, 0.5f), world) - s.Center).Length(), 4);
                    break;
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

/*
 * Tests a component that turns a scene object while one finger drags over the screen. The
 * constructor places the piece; a test then sets the touches on the fake input, runs a frame and
 * compares position and orientation with a turn worked out separately in double precision. That
 * turn is a yaw about world up from the horizontal movement, followed by a pitch about world right
 * from the vertical one. Both go through the world origin, so they move the piece as well as turn
 * it. The matrix helpers at the end build, combine and apply the expected turns.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Pages.Piece;

/// <summary>The drag rotation as the scene runtime runs it, one frame at a time.</summary>
public sealed class GirarPecaTests
{
    /// <summary>
    /// Largest difference allowed, per coordinate or in degrees; the scene works in float and the
    /// expected side in double, so exact equality cannot be asked.
    /// </summary>
    private const double Tolerance = 1e-5;
    private static readonly Vector3 StartPosition = new(2, 1, 0);

    private readonly RuntimeHarness _run = new();
    private readonly SceneObject _piece;

    public GirarPecaTests() => _piece = Place(_run);

    private FakeTouchInput Touch => _run.Platform.Touch;

    /// <summary>A piece with the drag rotation in a scene of its own, off the origin and a quarter turn about z, so that turning about the piece's own axes would show.</summary>
    private static SceneObject Place(RuntimeHarness run)
    {
        // Assigned inside the callback and returned right after LoadScene, so the callback has to
        // have run by then.
        SceneObject? piece = null;
        run.LoadScene(builder =>
        {
            piece = builder.CreateObject("piece");
            piece.Add(new GirarPeca());
            piece.Transform.Position = StartPosition;
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        });
        return piece!;
    }

    /// <summary>
    /// Only a single touch in the Moved phase turns the piece. The idle rows carry a movement too,
    /// to show that it is ignored. Dragging right gives a negative yaw, dragging up a positive
    /// pitch.
    /// </summary>
    public static TheoryData<string, int, TouchPhase, float, float, double, double> Frames => new()
    {
        // situation, touches, phase of the first, dx, dy, expected degrees about up, about right
        { "no touch", 0, TouchPhase.Moved, 10, 10, 0, 0 },
        { "two fingers moving", 2, TouchPhase.Moved, 10, 10, 0, 0 },
        { "three fingers moving", 3, TouchPhase.Moved, -4, 7, 0, 0 },
        { "touching down", 1, TouchPhase.Began, 10, 10, 0, 0 },
        { "holding still", 1, TouchPhase.Stationary, 10, 10, 0, 0 },
        { "lifting", 1, TouchPhase.Ended, 10, 10, 0, 0 },
        { "cancelled", 1, TouchPhase.Canceled, 10, 10, 0, 0 },
        { "drag right", 1, TouchPhase.Moved, 10, 0, -200 * DegreesPerPixel, 0 },
        { "drag left", 1, TouchPhase.Moved, -3, 0, 60 * DegreesPerPixel, 0 },
        { "drag up", 1, TouchPhase.Moved, 0, 10, 0, 200 * DegreesPerPixel },
        { "drag down", 1, TouchPhase.Moved, 0, -25, 0, -500 * DegreesPerPixel },
        { "diagonal", 1, TouchPhase.Moved, 30, 45, -600 * DegreesPerPixel, 900 * DegreesPerPixel },
        { "diagonal back", 1, TouchPhase.Moved, -12.5f, -8, 250 * DegreesPerPixel, -160 * DegreesPerPixel },
    };

    /// <summary>
    /// The rows multiply this by twenty times the movement, so one pixel turns the piece by 20 ×
    /// π/180, about 0.349 degrees; 10 pixels to the right give -200 × π/180, about -3.49.
    /// </summary>
    private const double DegreesPerPixel = Math.PI / 180;

    /// <summary>
    /// One bad coordinate must drop the whole movement: in the second row the finite 3 across may
    /// not turn the piece either.
    /// </summary>
    public static TheoryData<string, float, float> Unusable => new()
    {
        { "not a number across", float.NaN, 0 },
        { "not a number up", 3, float.NaN },
        { "infinitely far right", float.PositiveInfinity, 0 },
        { "infinitely far down", 0, float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_movement_that_gives_no_finite_angle_is_ignored_and_the_next_drag_still_turns(string what, float dx, float dy)
    {
        var rotation = _piece.Transform.Rotation;
        Touch.Set([new Touch(TouchPhase.Moved, new Vector2(dx, dy))]);

        RunFrame();

        // An exact comparison, since an ignored movement must leave the rotation untouched and not
        // merely close.
        Assert.True(rotation == _piece.Transform.Rotation, what);
        Assert.Equal(StartPosition, _piece.Transform.Position);
        Touch.Set([new Touch(TouchPhase.Moved, new Vector2(10, 0))]);
        RunFrame();
        // A NaN that got into the rotation would stay there through later turns, so the good drag
        // must give a finite and changed one.
        Assert.True(float.IsFinite(_piece.Transform.Rotation.W) && _piece.Transform.Rotation != rotation, what);
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void One_frame_turns_the_piece_about_the_world_axes_through_the_origin(
        string situation, int touches, TouchPhase phase, float dx, float dy, double yawDegrees, double pitchDegrees)
    {
        // The same touch is repeated, so several fingers move alike; a count of zero gives an
        // empty list.
        Touch.Set([.. Enumerable.Repeat(new Touch(phase, new Vector2(dx, dy)), touches)]);

        RunFrame();

        // First about world up, then about world right, both acting on the world-space result.
        double[,] turn = Multiply(AboutRight(pitchDegrees), AboutUp(yawDegrees));
        AssertClose(Apply(turn, ToDouble(StartPosition)), _piece.Transform.Position, situation);
        // The rightmost factor acts first: the quarter turn the piece started with, then the turn
        // of this frame.
        double[,] orientation = Multiply(turn, AboutForward(90));
        // Turned axes are compared instead of quaternions, because q and -q stand for the same
        // rotation.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var actual = Vector3.Transform(axis, _piece.Transform.Rotation);
            AssertClose(Apply(orientation, ToDouble(axis)), actual, $"{situation}, axis {axis}");
        }
    }

    [Fact]
    public void A_ten_pixel_drag_to_the_right_turns_minus_3_4906583_degrees_about_up()
    {
        // With no rotation at the start, the quaternion read afterwards is the turn of the frame
        // itself.
        _piece.Transform.Position = new Vector3(2, 0, 0);
        _piece.Transform.Rotation = Quaternion.Identity;
        Touch.Set(new Touch(TouchPhase.Moved, new Vector2(10, 0)));

        RunFrame();

        var q = _piece.Transform.Rotation;
        Assert.Equal(0, q.X, Tolerance);
        Assert.Equal(0, q.Z, Tolerance);
        // For a turn about y alone, Y is the sine and W the cosine of half the angle, hence twice
        // the arctangent.
        var degrees = 2 * Math.Atan2(q.Y, q.W) * 180 / Math.PI;
        Assert.Equal(-3.4906583, degrees, Tolerance);
        // A negative turn about up swings a point on +x towards +z.
        var radians = -3.4906583 * Math.PI / 180;
        // The point goes from (2, 0, 0) to about (1.996, 0, 0.122).
        AssertClose((2 * Math.Cos(radians), 0, -2 * Math.Sin(radians)), _piece.Transform.Position, "swing");
    }

    [Fact]
    public void The_turn_depends_only_on_the_finger_movement_not_on_the_frames()
    {
        // A second scene with a touch input of its own, as the two runs take a different number of
        // frames.
        var splitRun = new RuntimeHarness();
        var split = Place(splitRun);

        Touch.Set(new Touch(TouchPhase.Moved, new Vector2(10, 0)));
        RunFrame();

        // The moves of 4 and 6 pixels add up to the single drag of 10, since both turn about the
        // same axis; the still frames between them must add nothing.
        foreach (var frame in new[]
                 {
                     new Touch(TouchPhase.Moved, new Vector2(4, 0)),
                     new Touch(TouchPhase.Stationary, new Vector2(0, 0)),
                     new Touch(TouchPhase.Stationary, new Vector2(0, 0)),
                     new Touch(TouchPhase.Moved, new Vector2(6, 0)),
                 })
        {
            splitRun.Platform.Touch.Set(frame);
            splitRun.Frame(1.0 / 60);
        }

        AssertClose(ToDouble(_piece.Transform.Position), split.Transform.Position, "position");
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            AssertClose(ToDouble(Vector3.Transform(axis, _piece.Transform.Rotation)),
                Vector3.Transform(axis, split.Transform.Rotation), $"axis {axis}");
    }

    private void RunFrame() => _run.Frame(1.0 / 60);

    // Rotations as the host's left-handed world applies them: a positive turn about up takes
    // forward (+z) to right (+x), about right takes up (+y) to forward (+z), about forward takes
    // right (+x) to up (+y).
    private static double[,] AboutUp(double degrees)
    {
        var (s, c) = Math.SinCos(degrees * Math.PI / 180);
        return new[,] { { c, 0, s }, { 0, 1, 0 }, { -s, 0, c } };
    }

    private static double[,] AboutRight(double degrees)
    {
        var (s, c) = Math.SinCos(degrees * Math.PI / 180);
        return new[,] { { 1, 0, 0 }, { 0, c, -s }, { 0, s, c } };
    }

    private static double[,] AboutForward(double degrees)
    {
        var (s, c) = Math.SinCos(degrees * Math.PI / 180);
        return new[,] { { c, -s, 0 }, { s, c, 0 }, { 0, 0, 1 } };
    }

    /// <summary>
    /// Vectors are columns, so the product applies b first and then a. A new array starts at zero,
    /// which lets the sums build up in place.
    /// </summary>
    private static double[,] Multiply(double[,] a, double[,] b)
    {
        var m = new double[3, 3];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                for (var k = 0; k < 3; k++)
                    m[i, j] += a[i, k] * b[k, j];
        return m;
    }

    private static (double X, double Y, double Z) Apply(double[,] m, (double X, double Y, double Z) v) =>
        (m[0, 0] * v.X + m[0, 1] * v.Y + m[0, 2] * v.Z,
         m[1, 0] * v.X + m[1, 1] * v.Y + m[1, 2] * v.Z,
         m[2, 0] * v.X + m[2, 1] * v.Y + m[2, 2] * v.Z);

    private static (double X, double Y, double Z) ToDouble(Vector3 v) => (v.X, v.Y, v.Z);

    private static void AssertClose((double X, double Y, double Z) expected, Vector3 actual, string what)
    {
        // Takes the largest error of the three coordinates. Math.Max passes a NaN on and NaN <=
        // Tolerance is false, so a position that is not a number fails.
        var error = Math.Max(Math.Abs(expected.X - actual.X),
            Math.Max(Math.Abs(expected.Y - actual.Y), Math.Abs(expected.Z - actual.Z)));
        Assert.True(error <= Tolerance, $"{what}: expected {expected}, got {actual}");
    }
}

/*
 * Checks the step from a detected box to a colour sequence on a resistor drawn in code, where the
 * axis, size and band places are known exactly. Drawn paints the body at a given angle and returns
 * it with its bounding box. The tests pass both to StripGeometry for the axis, or to the shipped
 * StripReader for axis, bands and best sequence together. Odd boxes go through the same reader to
 * see that its axis stays finite and on the photo.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo.Learned;

public class StripReaderTests
{
    private static readonly BandColour[] Bands = [BandColour.Yellow, BandColour.Violet, BandColour.Red, BandColour.Gold];

    /// <summary>
    /// A beige body with <see cref="Bands"/> on grey card, leads out of both ends, softened a little as a lens would:
    /// <paramref name="angle"/> in degrees, the body 90 × 26 pixels about (160, 120).
    /// </summary>
    private static (PhotoImage Photo, DetectedBody Box) Drawn(double angle)
    {
        const int width = 320, height = 240;
        const double cx = 160, cy = 120, half = 45, radius = 13;
        // Unit vector along the body. Rows count downwards, so a growing angle turns the body
        // clockwise on screen.
        var (ux, uy) = (Math.Cos(angle * Math.PI / 180), Math.Sin(angle * Math.PI / 180));
        var sharp = new double[width * height * 3];
        // Band centres as fractions of the body's length. The gap before the last is 0.32 against
        // 0.14 between the others, as before a tolerance band.
        double[] positions = [0.2, 0.34, 0.48, 0.8];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (dx, dy) = (x + 0.5 - cx, y + 0.5 - cy);
                // Projecting the pixel's centre on the axis gives its place along the body, and on
                // the normal its distance from the axis. The body can then be drawn as an upright
                // rectangle in these two coordinates, whatever the angle.
                var along = dx * ux + dy * uy;
                var across = Math.Abs(-dx * uy + dy * ux);
                (double R, double G, double B) colour = (128, 128, 124);
                if (Math.Abs(along) <= half && across <= radius)
                {
                    colour = (214, 190, 150);
                    var at = (along + half) / (2 * half);
                    // A band reaches 0.045 of the length to either side of its centre, so it is
                    // 0.09 × 90 = 8.1 pixels wide.
                    for (var k = 0; k < Bands.Length; k++)
                        if (Math.Abs(at - positions[k]) <= 0.045)
                        {
                            var paint = PhotoSynthesizer.PaintOf(Bands[k]);
                            colour = (paint.R, paint.G, paint.B);
                        }
                    // Shades body and bands alike as a round surface: 1.05 on the axis, falling
                    // with the square of the distance to 0.70 at the edge.
                    var shade = 1.05 - 0.35 * (across / radius) * (across / radius);
                    colour = (colour.R * shade, colour.G * shade, colour.B * shade);
                }
                else if (Math.Abs(along) > half && across <= 1.5)
                {
                    // The leads are three pixels wide and run on from both ends to the edge of the
                    // photo.
                    colour = (176, 176, 180);
                }
                var i = (y * width + x) * 3;
                (sharp[i], sharp[i + 1], sharp[i + 2]) = colour;
            }
        var rgb = new byte[sharp.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                for (var c = 0; c < 3; c++)
                {
                    double sum = 0;
                    var n = 0;
                    for (var oy = -1; oy <= 1; oy++)
                        for (var ox = -1; ox <= 1; ox++)
                        {
                            // Neighbours outside the photo are left out of both sum and count, so
                            // the mean does not darken at the border.
                            if (x + ox < 0 || x + ox >= width || y + oy < 0 || y + oy >= height) continue;
                            sum += sharp[((y + oy) * width + x + ox) * 3 + c];
                            n++;
                        }
                    rgb[(y * width + x) * 3 + c] = (byte)Math.Clamp(Math.Round(sum / n), 0, 255);
                }
        // Half sides of the upright box around the turned rectangle. At 30° they are 45 × 0.866 +
        // 13 × 0.5 ≈ 45.5 across and 45 × 0.5 + 13 × 0.866 ≈ 33.8 down.
        var ex = half * Math.Abs(ux) + radius * Math.Abs(uy);
        var ey = half * Math.Abs(uy) + radius * Math.Abs(ux);
        return (new PhotoImage(width, height, rgb), new DetectedBody((float)(cx - ex), (float)(cy - ey), (float)(cx + ex), (float)(cy + ey), 1f));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(30.0)]
    [InlineData(100.0)]
    [InlineData(152.0)]
    public void TheAxisLiesAlongTheBodyAtAnyAngle(double angle)
    {
        var (photo, box) = Drawn(angle);
        var axis = StripGeometry.Estimate(photo, box);
        // An axis has no front end, so angles 180° apart are equal. An axis at 178° for a body at
        // 0° is off by min(178, 2) = 2°.
        var off = Math.Abs(axis.Angle - angle) % 180;
        Assert.True(Math.Min(off, 180 - off) <= 6, $"axis at {axis.Angle}°, body at {angle}°");
        // The length may come out up to half too long, because the leads carry on along the same
        // line.
        Assert.InRange(axis.HalfLength, 45 * 0.9, 45 * 1.5);
        Assert.InRange(axis.HalfWidth, 13 * 0.6, 13 * 1.4);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(30.0)]
    [InlineData(152.0)]
    public void ADrawnBodyReadsAsItsBands(double angle)
    {
        var (photo, box) = Drawn(angle);
        var reading = StripReader.Shipped.Read(photo, box);
        var best = Assert.IsType<BandSequence>(reading.Best);
        // The strip is read along the axis, whose direction is arbitrary, so either order is right
        // here; which end comes first is settled later by SequenceDecider.
        Assert.True(best.Colours.SequenceEqual(Bands) || best.Colours.Reverse().SequenceEqual(Bands), string.Join(' ', best.Colours));
        Assert.Equal(best.Colours.Count, reading.Bands.Count);
        // The bands lie in order along the axis, inside the body, each one's own colour the likeliest there.
        Assert.True(reading.Bands.Zip(reading.Bands.Skip(1)).All(p => p.First.Along < p.Second.Along));
        Assert.All(reading.Bands, b =>
        {
            Assert.InRange(b.Along, -45.0, 45.0);
            // Tuples compare by their first item, so the maximum holds the highest chance and its
            // i is that colour's index, which must match the enum's value.
            Assert.Equal((int)b.Colour, b.Chances.Select((p, i) => (p, i)).Max().i);
        });
    }

    /// <summary>
    /// In turn: no area, wholly beyond the top left, wholly beyond the right edge, corners swapped,
    /// coordinates that are not finite, and the whole photo. The last does contain the drawn body,
    /// so the test allows a reading as well as none.
    /// </summary>
    public static TheoryData<DetectedBody> DegenerateBoxes => new()
    {
        new DetectedBody(100, 100, 100, 100, 1),
        new DetectedBody(-500, -400, -300, -200, 1),
        new DetectedBody(900, 50, 1200, 90, 1),
        new DetectedBody(200, 150, 100, 90, 1),
        new DetectedBody(float.NaN, 0, float.PositiveInfinity, 30, 1),
        new DetectedBody(0, 0, 320, 240, 1),
    };

    [Theory]
    [MemberData(nameof(DegenerateBoxes))]
    public void ABoxWithNothingToReadGivesAnAxisOnThePhoto(DetectedBody box)
    {
        var (photo, _) = Drawn(30);
        var reading = StripReader.Shipped.Read(photo, box);
        Assert.InRange(reading.Axis.CentreX, 0, photo.Width);
        Assert.InRange(reading.Axis.CentreY, 0, photo.Height);
        Assert.True(double.IsFinite(reading.Axis.HalfLength) && reading.Axis.HalfLength > 0);
        Assert.True(double.IsFinite(reading.Axis.HalfWidth) && reading.Axis.HalfWidth > 0);
        // Without a best sequence there must be no bands either.
        Assert.Equal(reading.Best?.Colours.Count ?? 0, reading.Bands.Count);
    }
}

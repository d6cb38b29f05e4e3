/*
 * Compares the generator's record of a drawn body with the reader's measurement of it. Each seed
 * draws up to 60 photos and stops at the first one with a single resistor whose bands are read
 * correctly; geometry is checked on that photo alone, and a seed that yields none fails.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo;

/// <summary>
/// Where the generator says it drew a body is checked against where the reader, an independent measurement, found
/// it in photos read right: the centre, the reading's start end and the upright box.
/// </summary>
public class SynthBodyTests
{
    public static TheoryData<int, bool> Seeds => new() { { 3, false }, { 12, false }, { 41, false }, { 7, true }, { 19, true } };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_drawn_body_lies_where_the_reader_finds_it_and_starts_at_the_first_band(int seed, bool varied)
    {
        var synth = new PhotoSynthesizer(seed);
        var reader = new PhotoReader();
        for (var attempt = 0; attempt < 60; attempt++)
        {
            var photo = synth.NextPhoto(scene: new SynthScene(Varied: varied), allowEmpty: false);
            if (photo.Truths.Count != 1) continue;
            var truth = photo.Truths[0];
            var reading = reader.Read(PhotoDecoder.Decode(photo.File).Image!);
            // A misread photo says nothing about the drawn geometry, so it is passed over and not
            // counted as a failure.
            if (reading.Best is null || !reading.Best.Bands.Colors.SequenceEqual(truth.Bands)) continue;

            var body = truth.Body!;
            var (ux, uy) = (MathF.Cos(body.Angle * MathF.PI / 180), MathF.Sin(body.Angle * MathF.PI / 180));
            var (cx, cy) = (reading.Outline.Average(p => p.X), reading.Outline.Average(p => p.Y));
            // The slack grows with the body: a half length of 100 pixels allows 34 on each axis.
            var near = body.HalfLength * 0.3f + 4;
            Assert.True(Math.Abs(cx - body.CenterX) < near && Math.Abs(cy - body.CenterY) < near, $"centre {cx:0},{cy:0} read, {body.CenterX:0},{body.CenterY:0} drawn");
            // The drawn angle points from the first band towards the last, so the start lies half
            // a length back from the centre.
            var (sx, sy) = (body.CenterX - ux * body.HalfLength, body.CenterY - uy * body.HalfLength);
            Assert.True(MathF.Sqrt((reading.StartEnd.X - sx) * (reading.StartEnd.X - sx) + (reading.StartEnd.Y - sy) * (reading.StartEnd.Y - sy)) < body.HalfLength * 0.6f,
                $"reading starts at {reading.StartEnd.X:0},{reading.StartEnd.Y:0}, the drawn start is {sx:0},{sy:0}");
            Assert.True(body.X0 <= cx && cx <= body.X1 && body.Y0 <= cy && cy <= body.Y1, "the box holds the body's centre");
            // A turned rectangle spans at least its width and at most length plus width: half
            // sizes of 100 and 30 allow 54 to 261 pixels.
            Assert.True(body.X1 - body.X0 >= 2 * body.HalfWidth * 0.9f && body.X1 - body.X0 <= 2 * (body.HalfLength + body.HalfWidth) + 1, "the box is as wide as the body turned");
            return;
        }
        Assert.Fail($"no photo of seed {seed} was read band for band");
    }
}

/*
 * Runs the shipped body detector on three kinds of photo: generated ones with a known body, random
 * noise in awkward sizes, and single-colour fills. The first must give one box close to the truth,
 * the second only bounds the count and position of boxes, and the third must give none.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo.Learned;

public class BodyDetectorTests
{
    [Theory]
    [InlineData(640, 480, false)]
    [InlineData(1920, 1080, false)]
    public void A_generated_photos_body_is_found_with_its_box_and_nothing_else(int width, int height, bool varied)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            var photo = new PhotoSynthesizer(seed).NextPhoto(width, height, new SynthScene(Varied: varied), allowEmpty: false);
            var truth = photo.Truths.Single().Body!;
            // The true box needs a score to be a DetectedBody; 1 is only a filler.
            var box = new DetectedBody(truth.X0, truth.Y0, truth.X1, truth.Y1, 1);

            var bodies = BodyDetector.Shipped.Find(PhotoDecoder.Decode(photo.File).Image!);

            // A second box fails the test even when the first one fits.
            Assert.True(bodies.Count == 1 && bodies[0].Overlap(box) >= 0.5f, $"seed {seed}: {box} found as {string.Join(", ", bodies)}");
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10000, 100)]
    [InlineData(100, 10000)]
    [InlineData(2, 3000)]
    [InlineData(33, 31)]
    public void Any_size_of_photo_gives_at_most_eight_boxes_inside_it(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        // Seeding from the size repeats the same noise on each run, so a failure can be
        // reproduced.
        new Random(width * 7 + height).NextBytes(rgb);

        var bodies = BodyDetector.Shipped.Find(new PhotoImage(width, height, rgb));

        Assert.InRange(bodies.Count, 0, 8);
        // X1 and Y1 may equal the width and height, so boxes can reach the far edges.
        Assert.All(bodies, b => Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= width && b.Y1 <= height && b.Score >= BodyDetector.Shipped.ScoreFloor, b.ToString()));
    }

    [Theory]
    [InlineData(640, 480, 128, 128, 128)]
    [InlineData(1920, 1080, 250, 250, 250)]
    [InlineData(700, 700, 20, 20, 20)]
    [InlineData(800, 600, 190, 150, 110)]
    public void A_plain_photo_has_no_body(int width, int height, byte r, byte g, byte b) =>
        Assert.Empty(BodyDetector.Shipped.Find(PhotoImage.Filled(width, height, r, g, b)));
}

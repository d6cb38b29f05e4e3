/*
 * Runs the complete learned reader over synthetic photos whose true bands and body boxes are
 * known. Photos are drawn from a seeded synthesizer, decoded from their file bytes as a user's
 * would be, and read. The results are checked for consistency with the truth, for advice, and for
 * the fallback search that works when the detector reports no body. Since the models may miss a
 * photo, success is counted against a floor instead of being demanded of each one.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo.Learned;

public class LearnedReaderTests
{
    [Fact]
    public void A_photo_of_one_resistor_is_never_taken_for_several_and_its_reading_lies_on_the_body()
    {
        var reader = new PhotoReader();
        var synth = new PhotoSynthesizer(23);
        var read = 0;
        for (var i = 0; i < 16; i++)
        {
            var photo = synth.NextPhoto(allowEmpty: false);
            var reading = reader.Read(PhotoDecoder.Decode(photo.File).Image!);
            Assert.NotEqual(PhotoReadError.SeveralResistors, reading.Error);
            // An unread photo is no failure here; the floor after the loop keeps the checks below
            // from passing on too few readings.
            if (reading.Best is null) continue;
            read++;
            var body = photo.Truths[0].Body!;
            // The truth's box is upright, and four pixels of slack on each side allow for small
            // errors in placing a band.
            Assert.All(reading.Bands, b => Assert.True(body.X0 - 4 <= b.Center.X && b.Center.X <= body.X1 + 4 && body.Y0 - 4 <= b.Center.Y && b.Center.Y <= body.Y1 + 4,
                $"band at {b.Center.X:0},{b.Center.Y:0} off the body's box"));
            Assert.Equal(reading.Best.Bands.Colors.Count, reading.Bands.Count);
            Assert.All(reading.Bands, b => Assert.Equal(1.0, b.Chances.Sum(c => c.Probability), 3));
        }
        Assert.True(read >= 12, $"{read} of 16 read");
    }

    [Fact]
    public void An_unsure_reading_says_what_would_help_and_a_sure_one_does_not()
    {
        var reader = new PhotoReader();
        var synth = new PhotoSynthesizer(29);
        for (var i = 0; i < 12; i++)
        {
            // Empty photos are let in as well, so a photo with nothing to read has to follow the
            // same rule.
            var reading = reader.Read(PhotoDecoder.Decode(synth.Next(allowEmpty: true).File).Image!);
            if (reading.Sure) Assert.Empty(reading.Advice);
            else Assert.NotEmpty(reading.Advice);
        }
    }

    [Fact]
    public void Where_the_detector_finds_nothing_the_background_search_still_finds_the_body_to_read()
    {
        // The shipped model is taken from the assembly's resources because the score floor is set
        // when a detector is built.
        using var stream = typeof(BodyDetector).Assembly.GetManifestResourceStream("BodyDetector.onnx")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        // A detector that is never sure enough of anything: every body must come from the search.
        var nothing = new BodyDetector(bytes.ToArray(), scoreFloor: 1.01f);
        // Strip reader and confidence are the usual ones, so only the way the body is found
        // differs.
        var blind = new PhotoReader(new LearnedModels(nothing, StripReader.Shipped, LearnedConfidence.Default));
        var synth = new PhotoSynthesizer(31);
        var right = 0;
        for (var i = 0; i < 12; i++)
        {
            var photo = synth.NextPhoto(allowEmpty: false);
            var image = PhotoDecoder.Decode(photo.File).Image!;
            // Proves the premise: with any detection here, the count below would say nothing about
            // the search.
            Assert.Empty(nothing.Find(image));
            // Without a reading the chain gives null, which counts as not right; the colours must
            // also be in the true order.
            if (blind.Read(image).Best?.Bands.Colors.SequenceEqual(photo.Truths[0].Bands) == true) right++;
        }
        Assert.True(right >= 8, $"{right} of 12 read through the search alone");
        // The search must not invent a body on a plain grey photo.
        Assert.Equal(PhotoReadError.NoResistor, blind.Read(PhotoImage.Filled(320, 240, 128, 128, 128)).Error);
    }
}

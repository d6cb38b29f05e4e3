/*
 * Checks how a photo reading is rated and what advice follows from it. The Reading helper builds a
 * synthetic reading whose share and width drive the confidence and advice tests, so neither needs
 * a real photo. The fitting test instead makes random feature rows, fits weights to them, and
 * passes the resulting model through its text form and back.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo;

public class ReadingConfidenceTests
{
    /// <summary>A reading of one body, its outline <paramref name="width"/> pixels across and 3.5 times as long, along the photo.</summary>
    private static PhotoReading Reading(double share, float width)
    {
        var length = width * 3.5f;
        PhotoPoint[] outline = [new(0, 0), new(length, 0), new(length, width), new(0, width)];
        var reading = BandReading.Of(BandColour.Yellow, BandColour.Violet, BandColour.Red, BandColour.Gold);
        var value = BandDecoder.Decode(reading).Value!;
        // Band centres lie at 0.2, 0.35, 0.5 and 0.65 of the length, so a width of 80 gives a
        // length of 280 and centres at x 56, 98, 140 and 182.
        var bands = Enumerable.Range(0, 4).Select(i => new PhotoBand(new PhotoPoint(length * (0.2f + 0.15f * i), width / 2), default, default, (200, 180, 40),
            [new ColourChance(reading.Colors[i], 0.95)])).ToArray();
        // Both candidates carry the same bands and their shares add up to 1, so a share of 0.85
        // leaves 0.15 for the second.
        return new PhotoReading(null, outline, bands, [new PhotoCandidate(reading, value, share), new PhotoCandidate(reading, value, 1 - share)], default, DirectionReason.ColourRules);
    }

    /// <summary>
    /// The only weight is on feature 1, the share's log-odds, which leaves the other features no
    /// say through the weights; 0.9 is the line for being sure.
    /// </summary>
    private static readonly ReadingConfidence ShareOnly = new([0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9);

    /// <summary>
    /// The last two rows keep the share at 0.99, so only the width or the object count can make
    /// them unsure.
    /// </summary>
    [Theory]
    [InlineData(0.99, 80f, 1, true)]
    [InlineData(0.85, 80f, 1, false)]   // below the line: held under 0.8
    [InlineData(0.99, 30f, 1, false)]   // a body 30 pixels across is never sure
    [InlineData(0.99, 80f, 3, false)]   // nor one among three objects
    public void A_reading_is_sure_only_above_the_line_on_a_wide_body_in_a_plain_photo(double share, float width, int objects, bool sure)
    {
        var features = ReadingConfidence.Features(Reading(share, width), objects, BandColourModel.Default, (0, 0));
        var confidence = ShareOnly.Confidence(features);
        Assert.Equal(sure, confidence >= PhotoReading.SureConfidence);
        // Not a plain repeat: a NaN confidence would fail the comparison above and pass as unsure,
        // but it fails this one too.
        if (!sure) Assert.True(confidence < PhotoReading.SureConfidence);
    }

    [Fact]
    public void Fitting_learns_which_feature_tells_right_from_wrong_and_the_text_gives_back_the_model()
    {
        // Right exactly when the share's log-odds is positive; the other features are noise.
        var random = new Random(5);
        var samples = Enumerable.Range(0, 400).Select(_ =>
        {
            var x = new double[ReadingConfidence.FeatureCount];
            x[0] = 1;
            for (var i = 1; i < x.Length; i++) x[i] = random.NextDouble() * 4 - 2;
            // The noise is at most 0.15 either way, so it can flip a label only near zero: 0.1
            // with a draw of 0.1 gives 0.1 - 0.12 = -0.02, which is wrong.
            return (x, x[1] + 0.3 * (random.NextDouble() - 0.5) > 0, 1.0);
        }).ToList();
        // The samples were made into a list because running the query again would draw new
        // numbers.
        var weights = ReadingConfidence.Fit(samples);
        Assert.True(weights[1] > 3 * weights.Skip(2).Max(Math.Abs), $"weights {string.Join(", ", weights)}");

        var model = new ReadingConfidence(weights, 0.95);
        var again = ReadingConfidence.Parse(model.ToCsv());
        Assert.Equal(model.SureLine, again.SureLine);
        // The comparison is exact, so the text must keep each weight without rounding loss.
        Assert.All(samples.Take(20), s => Assert.Equal(model.Chance(s.x), again.Chance(s.x)));
    }

    [Theory]
    // Unsure with nothing amiss: a closer photo, more pixels a band, is still what helps.
    [InlineData(80f, 1f, 0f, 1, new[] { PhotoAdvice.Closer })]
    [InlineData(30f, 1f, 0f, 1, new[] { PhotoAdvice.Closer })]
    [InlineData(80f, 1f, 0f, 4, new[] { PhotoAdvice.PlainBackground })]
    [InlineData(80f, 0.6f, 0.8f, 1, new[] { PhotoAdvice.BodyAlongPhoto })]
    public void What_would_help_follows_from_the_body_and_the_photo(float width, float axisX, float axisY, int objects, PhotoAdvice[] expected)
    {
        var norm = MathF.Sqrt(axisX * axisX + axisY * axisY);
        // The half length and half width match the outline that Reading makes, 140 and 40 for a
        // width of 80; the tilt is given only here, as that outline stays level.
        var body = new BodyCandidate(300, 200, axisX / norm, axisY / norm, width * 1.75f, width / 2);
        var advice = ReadingAdvice.For(Reading(0.5, width), body, objects, (0.2, 0.3), (640, 480));
        Assert.Equal(expected, advice);
        Assert.Equal([PhotoAdvice.Closer, PhotoAdvice.PlainBackground], ReadingAdvice.For(PhotoReading.Failed(PhotoReadError.NoResistor), null, 0, (0, 0), (640, 480)));
        // Only the first of the two light numbers rises, from 0.2 to 0.9, and that must add the
        // daylight advice.
        Assert.Contains(PhotoAdvice.Daylight, ReadingAdvice.For(Reading(0.5, width), body, objects, (0.9, 0.3), (640, 480)));
    }
}

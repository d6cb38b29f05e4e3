/*
 * Measures the photo reader from file bytes to resistor value on generated photos with a known
 * truth. The tests share one reader and a helper that decodes and reads. Reading is not expected
 * to succeed every time, so accuracy is held to a share of the photos, while photos with no
 * resistor or with two must give no value. One test looks at the geometry that comes with a
 * reading: outline, band centres and start end.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo;

public class PhotoReaderTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; this way the reader is
    /// set up once.
    /// </summary>
    private static readonly PhotoReader Reader = new();

    private static PhotoReading Read(byte[] file) => Reader.Read(PhotoDecoder.Decode(file).Image!);

    [Fact]
    public void Generated_photos_are_read_to_their_value_most_of_the_time_and_a_wrong_value_is_rare()
    {
        var synth = new PhotoSynthesizer(20261223);
        int right = 0, wrong = 0;
        const int count = 40;
        for (var i = 0; i < count; i++)
        {
            var (file, truth) = synth.Next(allowEmpty: false);
            var best = Read(file).Best;
            // No answer counts as neither right nor wrong, since a wrong value misleads the user
            // more than none.
            if (best is null) continue;
            if (best.Value.Ohms == truth.Ohms) right++;
            else wrong++;
        }
        // Held below what the bench measures on many more photos, so that the test fails on a real loss only.
        Assert.True(right >= count * 0.6, $"{right} of {count} right");
        // With 40 photos, at least 24 must be right and at most 8 wrong; the rest may go unread.
        Assert.True(wrong <= count * 0.2, $"{wrong} of {count} wrong");
    }

    [Fact]
    public void A_read_photo_marks_its_bands_on_the_body_in_reading_order()
    {
        var synth = new PhotoSynthesizer(5);
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var (file, truth) = synth.Next(allowEmpty: false);
            var reading = Read(file);
            // The truth gives only the value to go by, so the marks are checked on the first photo
            // read to its right value. An unread photo is skipped too, and running out of attempts
            // fails the test.
            if (reading.Best?.Value.Ohms != truth.Ohms) continue;
            // The outline is the body's four corners.
            Assert.Equal(4, reading.Outline.Count);
            Assert.Equal(reading.Best.Bands.Colors.Count, reading.Bands.Count);
            // The start end lies nearer the first band than the last.
            var first = reading.Bands[0].Center;
            var last = reading.Bands[^1].Center;
            float Distance(PhotoPoint p, PhotoPoint q) => MathF.Sqrt((p.X - q.X) * (p.X - q.X) + (p.Y - q.Y) * (p.Y - q.Y));
            Assert.True(Distance(reading.StartEnd, first) < Distance(reading.StartEnd, last));
            Assert.InRange(reading.Best.Confidence, 0.0, 1.0);
            return;
        }
        Assert.Fail("no generated photo was read right in twenty");
    }

    [Fact]
    public void A_beige_body_on_a_tan_surface_is_read_with_its_outer_bands()
    {
        // Only the bands stand out, so the body seemed to end at its outer bands, which were then dropped as
        // its caps: two of these eight were read before the body was read longer, four are now.
        var synth = new PhotoSynthesizer(29);
        // Surface and body differ by only 4 in each channel, so the body's edge hardly shows.
        var scene = new SynthScene(Surface: (204, 176, 136), Body: (208, 180, 140));
        const int count = 8;
        var right = 0;
        for (var i = 0; i < count; i++)
        {
            var (file, truth) = synth.Next(allowEmpty: false, scene: scene);
            if (Read(file).Best?.Value.Ohms == truth.Ohms) right++;
        }
        Assert.True(right >= 4, $"{right} of {count} right");
    }

    /// <summary>
    /// Photos are given as functions, so that one is generated only when its case runs.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, PhotoReadError> Unreadable => new()
    {
        { "plain surface", () => Encode(PhotoImage.Filled(640, 480, 200, 190, 170)), PhotoReadError.NoResistor },
        { "two resistors", () => new PhotoSynthesizer(3).Several(2), PhotoReadError.SeveralResistors },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Photos_without_one_resistor_give_no_reading(string what, Func<byte[]> photo, PhotoReadError expected)
    {
        var reading = Read(photo());
        // The case's name serves only to tell in the message which photo failed.
        Assert.True(reading.Error == expected, $"{what}: {reading.Error}");
        Assert.Empty(reading.Candidates);
    }

    [Fact]
    public void Generated_photos_without_a_resistor_are_never_read()
    {
        var synth = new PhotoSynthesizer(11);
        var empties = 0;
        // Empty photos come up by chance, so up to 120 are drawn until six have been seen.
        for (var i = 0; i < 120 && empties < 6; i++)
        {
            var (file, truth) = synth.Next();
            // Photos with a resistor are passed over unread, which keeps the test quick.
            if (truth.HasResistor) continue;
            empties++;
            Assert.Null(Read(file).Best);
        }
        // Without this the test would pass when hardly any empty photo came up.
        Assert.True(empties >= 3);
    }

    /// <summary>
    /// PNG is lossless, so the flat colour reaches the reader unchanged, through the same decoding
    /// as a real file.
    /// </summary>
    private static byte[] Encode(PhotoImage image)
    {
        using var output = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(image.Rgb, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }
}

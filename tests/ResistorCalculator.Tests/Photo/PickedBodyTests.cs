using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo;

/// <summary>A photo of several resistors gives their bodies, and reading one of them is reading it alone.</summary>
public sealed class PickedBodyTests
{
    /// <summary>The columns <paramref name="from"/> to <paramref name="to"/> of <paramref name="photo"/>.</summary>
    private static PhotoImage Columns(PhotoImage photo, int from, int to)
    {
        var width = to - from;
        var rgb = new byte[width * photo.Height * 3];
        for (var y = 0; y < photo.Height; y++)
            Array.Copy(photo.Rgb, (y * photo.Width + from) * 3, rgb, y * width * 3, width * 3);
        return new PhotoImage(width, photo.Height, rgb);
    }

    [Fact]
    public void Each_body_of_a_photo_of_two_reads_as_the_half_of_the_photo_it_stands_in_alone()
    {
        var reader = new PhotoReader();
        var synth = new PhotoSynthesizer(11);
        const int photos = 16;
        var (refused, same, right) = (0, 0, 0);
        for (var i = 0; i < photos; i++)
        {
            var (file, truths) = synth.SeveralOf(2);
            var photo = PhotoDecoder.Decode(file).Image!;
            var reading = reader.Read(photo);

            // A refusal names the two bodies left to right, each inside its own half.
            if (reading.Error != PhotoReadError.SeveralResistors) continue;
            refused++;
            Assert.Null(reading.Best);
            Assert.Equal(2, reading.Bodies.Count);
            for (var k = 0; k < 2; k++)
            {
                var body = reading.Bodies[k];
                var half = photo.Width / 2;
                Assert.InRange(body.Center.X, k * half, (k + 1) * half);
                Assert.True(body.Contains(body.Center));
                Assert.All(body.Outline, p => Assert.InRange(p.X, k * half - 8, (k + 1) * half + 8));

                var picked = reader.ReadBody(photo, body);
                var alone = reader.Read(Columns(photo, k * half, (k + 1) * half));
                Assert.Empty(alone.Bodies);
                if (picked.Best?.Bands.Colors.SequenceEqual(alone.Best?.Bands.Colors ?? []) == true) same++;
                if (picked.Best?.Bands.Colors.SequenceEqual(truths[k].Bands) == true) right++;
            }
        }
        // The detector sees both parts in 15 of the 16 photos now (in the other it finds the second too faintly and
        // reads the surer one); of their 30 bodies 23 read as alone (the box found in half a photo differs a little,
        // and the strip's reading with it) and 22 right. Held a little lower, so only a real loss fails.
        Assert.True(refused >= 13, $"{refused} of {photos} photos of two refused as several");
        Assert.True(same >= 0.7 * 2 * refused, $"{same} of {2 * refused} bodies read as they do alone, {right} right");
        Assert.True(right >= 0.65 * 2 * refused, $"{right} of {2 * refused} bodies read right");
    }

    [Fact]
    public void A_body_where_the_photo_has_none_reads_as_no_resistor()
    {
        var photo = PhotoDecoder.Decode(new PhotoSynthesizer(11).Several(2)).Image!;
        var nowhere = new PhotoBody(new PhotoPoint(photo.Width / 2f, 3), []);
        Assert.Equal(PhotoReadError.NoResistor, new PhotoReader().ReadBody(photo, nowhere).Error);
    }
}

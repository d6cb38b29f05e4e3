using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo;

public sealed class OtherResistorsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("other-resistors").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// <paramref name="photo"/> with a copy of itself at a third of its size in the top left corner: a large part
    /// beside a small one of a third its width, on the same surface under the same light.
    /// </summary>
    private static PhotoImage WithSmallCopy(PhotoImage photo)
    {
        var rgb = photo.Rgb.ToArray();
        const int factor = 3, at = 8;
        for (var y = 0; y < photo.Height / factor; y++)
            for (var x = 0; x < photo.Width / factor; x++)
                for (var c = 0; c < 3; c++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < factor; dy++)
                        for (var dx = 0; dx < factor; dx++)
                            sum += photo.Rgb[((y * factor + dy) * photo.Width + x * factor + dx) * 3 + c];
                    rgb[((y + at) * photo.Width + x + at) * 3 + c] = (byte)(sum / (factor * factor));
                }
        return new PhotoImage(photo.Width, photo.Height, rgb);
    }

    [Fact]
    public void A_small_resistor_beside_a_large_one_makes_the_photo_one_of_several_and_a_single_resistor_never_does()
    {
        var reader = new PhotoReader();
        var synth = new PhotoSynthesizer(7);
        const int count = 16;
        var several = 0;
        for (var i = 0; i < count; i++)
        {
            var photo = PhotoDecoder.Decode(synth.Next(allowEmpty: false).File).Image!;
            var alone = PhotoReader.Measure(photo);
            Assert.False(OtherResistors.Besides(reader, alone, reader.ReadBodies(alone)), $"photo {i} alone holds one resistor");
            Assert.NotEqual(PhotoReadError.SeveralResistors, reader.Decide(alone).Reading.Error);
            // The reader's entry point applies the check itself.
            if (reader.Decide(PhotoReader.Measure(WithSmallCopy(photo))).Reading.Error == PhotoReadError.SeveralResistors) several++;
        }
        // The copy sometimes covers part of the large resistor or is read in its place; 9 of these 16 are told
        // apart now, where the reader alone tells 1. Held a little lower, so the test fails on a real loss only.
        Assert.True(several >= 7, $"{several} of {count} photos with a small resistor beside a large one are seen to hold several");
    }

    [Fact]
    public void The_page_and_the_tool_get_the_reason_and_no_reading_for_such_a_photo()
    {
        var reader = new PhotoReader();
        var synth = new PhotoSynthesizer(7);
        PhotoImage? pair = null;
        for (var i = 0; i < 16 && pair is null; i++)
        {
            var candidate = WithSmallCopy(PhotoDecoder.Decode(synth.Next(allowEmpty: false).File).Image!);
            if (reader.Read(candidate).Error == PhotoReadError.SeveralResistors) pair = candidate;
        }
        Assert.NotNull(pair);
        var path = Path.Combine(_folder, "large and small.png");
        File.WriteAllBytes(path, BadPhotoFiles.Png(pair));
        var (load, reading) = PhotoOpening.Read(path, reader);
        Assert.Null(load.Error);
        Assert.Equal(PhotoReadError.SeveralResistors, reading!.Error);
        Assert.Null(reading.Best);
    }
}

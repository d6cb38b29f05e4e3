/*
 * Checks how a photo is sized and resampled for the detector's network. Size works out the input's
 * width and height, and Resize fills a planar array of that size. The photos are flat colours or a
 * checkerboard, so the right output is known without a model.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;

namespace ResistorCalculator.Tests.Photo.Learned;

public class DetectorInputTests
{
    /// <summary>
    /// At 1920 × 1080 the scale is 320 / 1920, which makes the height 180 and then 192 = 6 × 32. At
    /// 10000 × 100 the height would be 3.2, yet a side never falls below one step of 32.
    /// </summary>
    [Theory]
    [InlineData(700, 700, 320, 320)]
    [InlineData(1920, 1080, 320, 192)]
    [InlineData(640, 480, 320, 256)]
    [InlineData(1, 1, 320, 320)]
    [InlineData(10000, 100, 320, 32)]
    [InlineData(37, 1000, 32, 320)]
    public void The_long_side_becomes_the_nets_and_each_side_a_multiple_of_32(int width, int height, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), DetectorInput.Size(width, height, 320, 32));

    [Theory]
    [InlineData(700, 700, 320, 320)]
    [InlineData(5, 3, 64, 32)]
    [InlineData(333, 17, 96, 32)]
    public void A_flat_photo_stays_flat_whether_shrunk_or_enlarged(int width, int height, int toWidth, int toHeight)
    {
        var input = DetectorInput.Resize(PhotoImage.Filled(width, height, 200, 90, 10), toWidth, toHeight);

        var plane = toWidth * toHeight;
        Assert.Equal(3 * plane, input.Length);
        // The output holds whole planes, red then green then blue, still on the 0 to 255 scale.
        Assert.All(input[..plane], v => Assert.Equal(200f, v, 0.01f));
        Assert.All(input[plane..(2 * plane)], v => Assert.Equal(90f, v, 0.01f));
        Assert.All(input[(2 * plane)..], v => Assert.Equal(10f, v, 0.01f));
    }

    [Fact]
    public void Shrinking_averages_fine_detail_instead_of_picking_pixels()
    {
        // A one-pixel checkerboard shrunk six times: sampling would show black or white, averaging shows grey.
        var rgb = new byte[96 * 96 * 3];
        // Each 6 × 6 block that becomes one output pixel holds 18 white and 18 black pixels, a
        // mean of 127.5.
        for (var y = 0; y < 96; y++)
            for (var x = 0; x < 96; x++)
                rgb.AsSpan((y * 96 + x) * 3, 3).Fill((x + y) % 2 == 0 ? (byte)255 : (byte)0);

        var input = DetectorInput.Resize(new PhotoImage(96, 96, rgb), 16, 16);

        Assert.All(input, v => Assert.InRange(v, 110f, 145f));
    }
}

using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;

namespace ResistorCalculator.Tests.Photo;

public class BackgroundModelTests
{
    [Fact]
    public void A_body_covering_most_of_a_block_leaves_the_surface_under_it_modelled_as_the_surface()
    {
        // 240 × 240 is searched as it is, in blocks of 80; the beige body covers 70 % of the middle block.
        var photo = PhotoImage.Filled(240, 240, 70, 124, 88);
        for (var y = 92; y < 148; y++)
            for (var x = 80; x < 160; x++)
                (photo.Rgb[(y * 240 + x) * 3], photo.Rgb[(y * 240 + x) * 3 + 1], photo.Rgb[(y * 240 + x) * 3 + 2]) = ((byte)214, (byte)190, (byte)150);
        var search = PhotoReader.SearchImage(photo);
        var green = search.At(0);
        var model = BackgroundModel.Fit(search);
        Assert.True(model.At(120, 120).Distance(green) < 2, $"modelled as {model.At(120, 120)}");
    }

    [Fact]
    public void A_second_surface_filling_a_block_stays_in_the_model()
    {
        // The left third is a dark table, the rest a white plate: each block keeps its own surface.
        var photo = PhotoImage.Filled(240, 240, 238, 238, 232);
        for (var y = 0; y < 240; y++)
            for (var x = 0; x < 80; x++)
                (photo.Rgb[(y * 240 + x) * 3], photo.Rgb[(y * 240 + x) * 3 + 1], photo.Rgb[(y * 240 + x) * 3 + 2]) = ((byte)70, (byte)64, (byte)58);
        var search = PhotoReader.SearchImage(photo);
        var model = BackgroundModel.Fit(search);
        Assert.True(model.At(40, 40).Distance(search.At(40 * 240 + 40)) < 2);
        Assert.True(model.At(200, 200).Distance(search.At(200 * 240 + 200)) < 2);
    }
}

using System.Globalization;
using ResistorCalculator.Photo;

namespace ResistorCalculator.Tests.Photo;

/// <summary>
/// Holds the accuracy reached on the labelled development photos that sit beside the project (never in it);
/// on a machine without them there is nothing to measure and the test passes having read none.
/// </summary>
public class DevelopmentPhotoTests
{
    private static string? Folder()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "ResistorCalculator.slnx"))) dir = Path.GetDirectoryName(dir);
        for (var up = dir is null ? null : Path.GetDirectoryName(dir); up is not null; up = Path.GetDirectoryName(up))
        {
            var candidate = Path.Combine(up, "shared", "photos", "rig128");
            if (File.Exists(Path.Combine(candidate, "labels.csv"))) return candidate;
        }
        return null;
    }

    [Fact]
    public void The_development_photos_are_read_to_their_value_as_often_as_the_bench_last_measured()
    {
        if (Folder() is not { } folder) return;
        var reader = new PhotoReader();
        int right = 0, wrong = 0, total = 0;
        foreach (var line in File.ReadLines(Path.Combine(folder, "labels.csv")).Skip(1))
        {
            var cells = line.Split(',');
            if (cells.Length < 2) continue;
            total++;
            var image = PhotoDecoder.Load(Path.Combine(folder, cells[0])).Image;
            var best = image is null ? null : reader.Read(image).Best;
            if (best is null) continue;
            if (best.Value.Ohms == decimal.Parse(cells[1], CultureInfo.InvariantCulture)) right++;
            else wrong++;
        }
        // The shipped nets, which were fitted on these photos among others, read 98.4 % right and 1.6 % wrong (the
        // bench's shipped line; its held-out figure is the honest one); a few photos of slack against noise in the figures.
        Assert.True(right >= total * 0.94, $"{right} of {total} right");
        Assert.True(wrong <= total * 0.05, $"{wrong} of {total} wrong");
    }
}

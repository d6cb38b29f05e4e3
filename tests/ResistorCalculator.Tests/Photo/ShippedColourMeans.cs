using System.Globalization;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo;

/// <summary>Band colours as the shipped model expects them on generated photos, for tests of the light corrections.</summary>
internal static class ShippedColourMeans
{
    /// <summary>The shipped model's generated-photo mean of a colour, under a light <paramref name="gain"/> times as strong on L* + 16.</summary>
    public static Lab Under(BandColour colour, float gain)
    {
        using var stream = typeof(BandColourModel).Assembly.GetManifestResourceStream("BandColours.csv")!;
        var cells = new StreamReader(stream).ReadToEnd().Split('\n').Select(l => l.Split(','))
            .First(c => c[0] == ColourWords.Of(colour) && c[1] == "generated");
        float F(int i) => float.Parse(cells[i], CultureInfo.InvariantCulture);
        return new Lab((F(4) + 16) * gain - 16, F(5) * gain, F(6) * gain);
    }
}

/*
 * Tests the colour model that names a band from its Lab colour and, optionally, its sheen. The
 * first test reads the embedded BandColours.csv directly and holds the default model to the means
 * and sheens listed there. The second sends made-up samples through Fit, Parse and Classify, then
 * checks that incomplete input is refused. Classify returns its guesses best first, so index 0 is
 * the model's answer.
 */
using System.Globalization;
using ResistorCalculator.Photo.Reader;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo;

public class BandColourModelTests
{
    private static string ShippedCsv()
    {
        using var stream = typeof(BandColourModel).Assembly.GetManifestResourceStream("BandColours.csv")!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void The_shipped_model_names_each_colour_s_own_mean_as_that_colour_and_knows_dark_from_light()
    {
        // The header and blank lines are dropped. Columns 4 to 6 hold the mean L, A and B, parsed
        // with the invariant culture so that a decimal comma locale cannot misread them.
        var components = ShippedCsv().Split('\n').Skip(1).Where(l => l.Contains(','))
            .Select(l => l.Split(','))
            .Select(c => (Colour: ColourWords.Parse(c[0])!.Value, Source: c[1],
                Mean: new Lab(float.Parse(c[4], CultureInfo.InvariantCulture), float.Parse(c[5], CultureInfo.InvariantCulture), float.Parse(c[6], CultureInfo.InvariantCulture))))
            .ToList();
        // ToDictionary throws on a repeated key, so this also requires a single generated row per
        // colour.
        var means = components.Where(c => c.Source == "generated").ToDictionary(c => c.Colour, c => c.Mean);

        // Every colour has a component fitted on generated photos; the whole model names each component's mean as its
        // colour, or, where the generator's light makes two overlap (white and silver), as its second guess.
        Assert.Equal(12, means.Count);
        foreach (var (colour, source, mean) in components)
        {
            var named = BandColourModel.Default.Classify(mean);
            // Only generated components may come second; a mean from any other source must be the
            // first guess.
            Assert.True(named[0].Colour == colour || (source == "generated" && named[1].Colour == colour), $"{colour} ({source}) read as {named[0].Colour}");
        }
        Assert.True(means[BandColour.Black].L < means[BandColour.Brown].L && means[BandColour.Brown].L < means[BandColour.White].L);
        Assert.True(means[BandColour.Gold].B > means[BandColour.Silver].B + 10, "gold is yellower than silver");
        Assert.True(means[BandColour.Blue].B < -20 && means[BandColour.Green].A < -15, "blue and green keep their hues");

        // On real photos gold shines across its width where brown and orange paint do not.
        var sheen = ShippedCsv().Split('\n').Skip(1).Where(l => l.Contains(",real,")).Select(l => l.Split(','))
            .ToDictionary(c => ColourWords.Parse(c[0])!.Value, c => float.Parse(c[13], CultureInfo.InvariantCulture));
        Assert.True(sheen[BandColour.Gold] > sheen[BandColour.Brown] + 5 && sheen[BandColour.Gold] > sheen[BandColour.Orange] + 5);
        // The Lab colour is the same in both calls, so only the sheen can raise gold's
        // probability.
        var dullGold = new Lab(48, 30, 36);
        Assert.True(BandColourModel.Default.Classify(dullGold, sheen[BandColour.Gold]).First(c => c.Colour == BandColour.Gold).Probability
                    > BandColourModel.Default.Classify(dullGold, sheen[BandColour.Brown]).First(c => c.Colour == BandColour.Gold).Probability);
    }

    [Fact]
    public void A_fitted_model_reads_back_and_classifies_its_samples_and_refuses_a_colour_without_samples()
    {
        // Lightness steps by 8 per colour and hue turns by one radian at radius 30, keeping the
        // clusters apart. Colour number 2 gets L 16 or 17, A from about -12.5 to -10.5 and B about
        // 26.3 or 27.3.
        var samples = Enum.GetValues<BandColour>()
            .SelectMany(c => Enumerable.Range(0, 5).Select(k => (c, new Lab(8 * (int)c + k % 2, 30 * MathF.Cos((int)c) + k % 3, 30 * MathF.Sin((int)c) - k % 2))))
            .ToList();
        var model = BandColourModel.Parse(BandColourModel.Fit(samples.Select(s => ("generated", s.c, s.Item2, 0f))));
        foreach (var (colour, seen) in samples) Assert.Equal(colour, model.Classify(seen)[0].Colour);
        // Even the least likely colour keeps a probability above zero.
        Assert.All(model.Classify(samples[0].Item2), c => Assert.True(c.Probability > 0));

        Assert.Throws<ArgumentException>(() => BandColourModel.Fit(samples.Where(s => s.c != BandColour.White).Select(s => ("generated", s.c, s.Item2, 0f))));
        // Twelve lines are the header and at most eleven components, too few for twelve colours.
        Assert.Throws<FormatException>(() => BandColourModel.Parse(string.Join('\n', ShippedCsv().Split('\n').Take(12))));
    }
}

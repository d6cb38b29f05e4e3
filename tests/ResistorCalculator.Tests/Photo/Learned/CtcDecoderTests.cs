/*
 * Checks the CTC decoding on made-up probability tables, with no photo or model involved. A short
 * string names the class each column is sure of, and Columns turns it into the flat
 * column-by-class array the decoder takes. The tests then ask Search for ranked colour sequences,
 * or Align for where the bands of a given sequence lie.
 */
using ResistorCalculator.Photo.Reader.Learned;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Photo.Learned;

public class CtcDecoderTests
{
    /// <summary>Columns each sure of one class ('.' blank, digits and letters the colour's index), with a little left to every other class.</summary>
    private static float[] Columns(string spelled)
    {
        const int classes = CtcDecoder.Colours + 1;
        var probabilities = new float[spelled.Length * classes];
        for (var t = 0; t < spelled.Length; t++)
        {
            // Read as a hex digit, so "A" is class 10 and "B" class 11, gold and silver in the
            // cases below.
            var sure = spelled[t] == '.' ? CtcDecoder.Blank : Convert.ToInt32(spelled[t].ToString(), 16);
            for (var c = 0; c < classes; c++) probabilities[t * classes + c] = c == sure ? 0.88f : 0.01f;
        }
        return probabilities;
    }

    [Theory]
    // A repeated colour is two bands only with a blank between; a colour held over columns is one band.
    [InlineData("..22..22..", new[] { BandColour.Red, BandColour.Red })]
    [InlineData("..2222....", new[] { BandColour.Red })]
    [InlineData(".1.0..2..A.", new[] { BandColour.Brown, BandColour.Black, BandColour.Red, BandColour.Gold })]
    [InlineData("4477..1...B", new[] { BandColour.Yellow, BandColour.Violet, BandColour.Brown, BandColour.Silver })]
    public void TheLikeliestSequenceIsTheSpelledOne(string spelled, BandColour[] bands)
    {
        var sequences = CtcDecoder.Search(Columns(spelled), spelled.Length);
        Assert.Equal(bands, sequences[0].Colours);
        // One path at 0.88 a column has 0.88^11 ≈ 0.245 over eleven columns, and other paths to
        // the same colours only add to it.
        Assert.InRange(sequences[0].Probability, 0.2, 1.0);
        Assert.True(sequences.Zip(sequences.Skip(1)).All(p => p.First.Probability >= p.Second.Probability));
        // Different sequences share out the paths between them, so their sum passes 1 by rounding
        // only.
        Assert.True(sequences.Sum(s => s.Probability) <= 1.0 + 1e-9);
    }

    [Fact]
    public void EachBandIsAlignedToTheColumnsThatShowIt()
    {
        const string spelled = "..22..22..333.";
        var spans = CtcDecoder.Align(Columns(spelled), spelled.Length, [BandColour.Red, BandColour.Red, BandColour.Orange]);
        // First column and length: the third band fills columns 10 to 12.
        Assert.Equal([(2, 2), (6, 2), (10, 3)], spans);
    }

    /// <summary>
    /// One stray colour in ten columns has about 10 × 0.88^9 × 0.01 ≈ 0.03, under the limit of
    /// 0.05.
    /// </summary>
    [Fact]
    public void ColumnsOfBlankMakeEverySequenceUnlikely() =>
        Assert.All(CtcDecoder.Search(Columns(".........."), 10), s => Assert.InRange(s.Probability, 0.0, 0.05));
}

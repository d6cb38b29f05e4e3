/*
 * Feeds hand-written colour sequences with their probabilities to the decider and checks what it
 * makes of them: resistor values, shares of confidence and reading direction. Decide gets what was
 * seen in axis order, turns it round where the colours or the gaps between bands call for it, and
 * returns candidates with the likeliest first, or null when nothing decodes.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader.Learned;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Photo.Learned;

public class SequenceDeciderTests
{
    /// <summary>
    /// Leaves the band positions out, so the gaps between bands have no say in tests that use it.
    /// </summary>
    private static SequenceDecider.Seen Seen(double probability, params BandColour[] colours) => new(colours, probability);

    [Fact]
    public void A_sequence_seen_from_the_tolerance_end_is_read_from_the_other_end()
    {
        // Gold can only close a reading, so the rules alone turn it round.
        var decision = SequenceDecider.Decide([Seen(0.9, Gold, Red, Violet, Yellow)], 50)!;
        Assert.True(decision.Reversed);
        Assert.Equal([Yellow, Violet, Red, Gold], decision.Candidates[0].Bands.Colors);
        // Yellow 4, violet 7 and red × 100 give 4700.
        Assert.Equal(4700m, decision.Candidates[0].Value.Ohms);
        Assert.Equal(DirectionReason.ColourRules, decision.Reason);
    }

    [Fact]
    public void Sequences_that_decode_to_nothing_give_no_decision()
    {
        // Gold and silver are no digits, so these sequences open no value from either end.
        Assert.Null(SequenceDecider.Decide([Seen(0.9, Gold, Silver), Seen(0.1, Gold, Gold, Gold, Gold, Gold, Gold, Gold)], 50));
        Assert.Null(SequenceDecider.Decide([], 50));
    }

    [Fact]
    public void Readings_of_one_set_of_bands_share_their_chances_and_the_likelier_leads()
    {
        var decision = SequenceDecider.Decide(
        [
            Seen(0.5, Brown, Black, Red, Gold),
            Seen(0.3, Brown, Black, Orange, Gold),
            Seen(0.2, Red, Red, Red, Gold),
        ], 50)!;
        Assert.Equal(1000m, decision.Candidates[0].Value.Ohms);
        // The candidates' confidences add up to 1 whether two or three are kept.
        Assert.Equal(1.0, decision.Candidates.Sum(c => c.Confidence), 6);
        Assert.InRange(decision.Candidates.Count, 2, 3);
        Assert.True(decision.Candidates[0].Confidence > decision.Candidates[1].Confidence);
    }

    [Fact]
    public void Where_both_ends_decode_the_tolerance_bands_wider_gap_sets_the_direction()
    {
        // Brown black red brown reads either way; the wide gap before the last band marks it as the tolerance band.
        var forward = new SequenceDecider.Seen([Brown, Black, Red, Brown], 0.9, [-30, -20, -10, 25]);
        // The gaps are 10, 10 and 35, so the last band stands apart and the order stays: 10 × 100
        // = 1000 ohms. Turned round, the same bands would be brown red black brown, 12 ohms.
        var decision = SequenceDecider.Decide([forward], 40)!;
        Assert.False(decision.Reversed);
        Assert.Equal([Brown, Black, Red, Brown], decision.Candidates[0].Bands.Colors);

        // Same colours with gaps of 35, 10 and 10: now the first band stands apart and the
        // sequence must be turned round.
        var backward = forward with { Positions = [-25, 10, 20, 30] };
        Assert.True(SequenceDecider.Decide([backward], 40)!.Reversed);
    }
}

using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Pages.Photo;

/// <summary>The other readings the photo page offers: never the bands shown, and updated when a band is corrected by hand.</summary>
public sealed class PhotoAlternativesTests
{
    private static PhotoCandidate Candidate(double confidence, params BandColour[] bands)
    {
        var reading = new BandReading(bands.Length, bands);
        return new PhotoCandidate(reading, BandDecoder.Decode(reading).Value!, confidence);
    }

    // 4.7 kΩ, 4.3 kΩ (red read as orange) and 47 kΩ, each ±5%.
    private static readonly BandColour[] Best = [Yellow, Violet, Red, Gold], Second = [Yellow, Orange, Red, Gold], Third = [Yellow, Violet, Orange, Gold];

    private static PhotoMemory Read(params PhotoCandidate[] candidates)
    {
        var bands = candidates[0].Bands.Colors.Select(c => new PhotoBand(default, default, default, (0, 0, 0), [new ColourChance(c, 1)])).ToArray();
        var reading = new PhotoReading(null, [], bands, candidates, default, DirectionReason.ColourRules);
        return new PhotoMemory { Reading = reading, Bands = [.. candidates[0].Bands.Colors] };
    }

    private static IEnumerable<BandColour[]> Offered(PhotoMemory memory) => memory.Alternatives.Select(c => c.Bands.Colors.ToArray());

    [Fact]
    public void An_unsure_reading_offers_the_next_likeliest_and_a_correction_offers_the_reader_s_best_again()
    {
        var memory = Read(Candidate(0.6, Best), Candidate(0.3, Second), Candidate(0.1, Third));
        Assert.Equal([Second, Third], Offered(memory));

        // The person takes the second reading: it is no longer offered, the reader's best is.
        memory.Bands = [.. Second];
        Assert.Equal([Best, Third], Offered(memory));

        // A colour no candidate has: every candidate is another reading.
        memory.Bands = [Yellow, Violet, Red, Silver];
        Assert.Equal([Best, Second], Offered(memory));
    }

    [Fact]
    public void A_sure_reading_offers_nothing_until_a_band_is_corrected_and_never_an_unlikely_reading()
    {
        var memory = Read(Candidate(0.95, Best), Candidate(0.04, Second), Candidate(0.01, Third));
        Assert.Empty(memory.Alternatives);

        memory.Bands = [.. Third];
        Assert.Equal([Best, Second], Offered(memory));
        memory.Bands = [.. Second];
        // Third's 1 % is not worth a button.
        Assert.Equal([Best], Offered(memory));
    }
}

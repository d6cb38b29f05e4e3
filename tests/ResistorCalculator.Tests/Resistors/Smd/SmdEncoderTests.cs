/*
 * Checks SmdEncoder.Encode, which answers with a marking for each system: the codes of the value
 * itself, those of the nearest standard value the system can write, or none. The second test sends
 * the codes through SmdDecoder, so a change to either side's rules can break it.
 */
using ResistorCalculator.Resistors.Smd;
using static ResistorCalculator.Resistors.Smd.SmdMarkingKind;
using static ResistorCalculator.Resistors.Smd.SmdSystem;

namespace ResistorCalculator.Tests.Resistors.Smd;

public class SmdEncoderTests
{
    /// <summary>
    /// Three digits hold two significant ones, so 49.9 Ω goes to its nearest E24 value, 51 Ω,
    /// marked 510. A system that marks nothing keeps the value asked for and has no codes.
    /// </summary>
    public static TheoryData<decimal, SmdSystem, SmdMarkingKind, decimal, string> Markings => new()
    {
        { 4_700m, ThreeDigit, Exact, 4_700m, "472" },
        { 4_700m, FourDigit, Exact, 4_700m, "4701" },
        { 4_700m, RNotation, None, 4_700m, "" },
        // 4.7 kΩ is in E24 but not in E96: the nearest E96 value is 4.75 kΩ.
        { 4_700m, Eia96, Nearest, 4_750m, "66B/66H" },
        { 10_000m, Eia96, Exact, 10_000m, "01C" },
        { 49.9m, Eia96, Exact, 49.9m, "68X/68S" },
        { 49.9m, ThreeDigit, Nearest, 51m, "510" },
        // Below 100 Ω four digits mark nothing; R notation does.
        { 49.9m, FourDigit, None, 49.9m, "" },
        { 49.9m, RNotation, Exact, 49.9m, "49R9" },
        { 4.7m, ThreeDigit, None, 4.7m, "" },
        { 4.7m, RNotation, Exact, 4.7m, "4R7" },
        { 0.22m, RNotation, Exact, 0.22m, "R22" },
        { 10m, RNotation, Exact, 10m, "10R" },
        { 22m, ThreeDigit, Exact, 22m, "220" },
        { 1_000m, ThreeDigit, Exact, 1_000m, "102" },
        { 1_000m, FourDigit, Exact, 1_000m, "1001" },
        // Four significant digits: the nearest E96 value, 4.75 kΩ, is what four digits mark.
        { 4_753m, FourDigit, Nearest, 4_750m, "4751" },
        { 0m, ThreeDigit, Exact, 0m, "000/0" },
        { 0m, FourDigit, Exact, 0m, "0000" },
        { 0m, Eia96, None, 0m, "" },
    };

    [Theory]
    [MemberData(nameof(Markings))]
    public void A_value_is_marked_in_each_system_or_gets_the_nearest_standard_value_that_is(decimal ohms, SmdSystem system, SmdMarkingKind kind, decimal marked, string codes)
    {
        // Each system must appear exactly once, even when its kind is None.
        var marking = Assert.Single(SmdEncoder.Encode(ohms), m => m.System == system);

        Assert.Equal((kind, marked, codes), (marking.Kind, marking.Ohms, string.Join('/', marking.Codes)));
    }

    [Fact]
    public void Every_code_the_encoder_writes_reads_back_as_its_value()
    {
        var values = new[] { 0.1m, 0.22m, 0.47m, 1m, 4.7m, 10m, 49.9m, 100m, 102m, 4_700m, 10_000m, 97_600_000m, 1.5m, 330_000m };
        // Codes must read back as the marked value, not the one asked for: 49.9 Ω gives 510, which
        // reads as 51 Ω. Looking for one match among the readings allows for codes such as 10R,
        // which has an EIA-96 reading too.
        foreach (var ohms in values)
            foreach (var marking in SmdEncoder.Encode(ohms))
                foreach (var code in marking.Codes)
                    Assert.Contains(SmdDecoder.Decode(code).Readings, r => r.System == marking.System && r.Ohms == marking.Ohms);
    }
}

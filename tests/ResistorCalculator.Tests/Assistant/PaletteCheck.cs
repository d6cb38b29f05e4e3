using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

namespace ResistorCalculator.Tests.Assistant;

/// <summary>Checks that stripe colours that people confuse most, and the stripes against the body, stay far enough apart.</summary>
public static class PaletteCheck
{
    /// <summary>The word for the resistor body in the texts.</summary>
    public const string BodyName = "corpo";

    /// <summary>
    /// A CIE76 difference that thin stripes side by side keep apart at a glance, well above the just noticeable 2.3.
    /// </summary>
    public const double RecommendedMinimumDeltaE = 20.0;

    private static readonly (BandColour First, BandColour? Second, string Advice)[] Risks =
    [
        (Brown, Red, "escureça o marrom ou deixe o vermelho mais vivo"),
        (Orange, Yellow, "puxe o laranja para o vermelho ou clareie o amarelo"),
        (Grey, null, "escureça o cinza, mude a cor do corpo ou contorne a faixa com um traço escuro"),
        (Red, Orange, "puxe o laranja para o amarelo"),
        (Brown, Black, "clareie o marrom"),
        (Violet, Blue, "puxe o violeta para o vermelho"),
        (Gold, Yellow, "escureça o dourado"),
        (Silver, Grey, "clareie o prateado ou escureça o cinza"),
        (Silver, null, "dê à faixa prateada um contorno ou mude a cor do corpo"),
    ];

    /// <summary>
    /// The difference of each risky pair in <paramref name="stripes"/> (pairs with a colour missing from it are
    /// skipped) and of grey and silver against <paramref name="body"/>, judged against <paramref name="minimumDeltaE"/>.
    /// </summary>
    public static PaletteReport Check(
        IReadOnlyDictionary<BandColour, Rgba32> stripes,
        Rgba32 body,
        double minimumDeltaE = RecommendedMinimumDeltaE)
    {
        var pairs = new List<PairContrast>();
        foreach (var (first, second, advice) in Risks)
        {
            if (!stripes.TryGetValue(first, out var firstTint)) continue;
            Rgba32 secondTint;
            if (second is { } secondColor)
            {
                if (!stripes.TryGetValue(secondColor, out secondTint)) continue;
            }
            else
            {
                secondTint = body;
            }
            var deltaE = CieLab.DeltaE76(firstTint, secondTint);
            pairs.Add(new PairContrast(first, second, deltaE, deltaE >= minimumDeltaE, advice));
        }
        return new PaletteReport(pairs, minimumDeltaE);
    }
}

using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.ColourCode;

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

    private static readonly (ColourCode First, ColourCode? Second, string Advice)[] Risks =
    [
        (Mr, Vm, "escureça o marrom ou deixe o vermelho mais vivo"),
        (Lj, Am, "puxe o laranja para o vermelho ou clareie o amarelo"),
        (Cz, null, "escureça o cinza, mude a cor do corpo ou contorne a faixa com um traço escuro"),
        (Vm, Lj, "puxe o laranja para o amarelo"),
        (Mr, Pt, "clareie o marrom"),
        (Rx, Az, "puxe o violeta para o vermelho"),
        (Ouro, Am, "escureça o dourado"),
        (Prata, Cz, "clareie o prateado ou escureça o cinza"),
        (Prata, null, "dê à faixa prateada um contorno ou mude a cor do corpo"),
    ];

    /// <summary>
    /// The difference of each risky pair in <paramref name="stripes"/> (pairs with a colour missing from it are
    /// skipped) and of grey and silver against <paramref name="body"/>, judged against <paramref name="minimumDeltaE"/>.
    /// </summary>
    public static PaletteReport Check(
        IReadOnlyDictionary<ColourCode, Rgba32> stripes,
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

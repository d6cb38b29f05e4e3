using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>The app's texts in English.</summary>
internal sealed class EnglishTexts : UiTexts
{
    public override Language Language => Language.English;

    public override string LanguageName => "English";

    public override string AppName => "Resistor Calculator";

    public override string AppDescription =>
        "Read a resistor's value from its coloured bands: choose 3 to 6 bands, click the colours " +
        "and see the resistance, the tolerance and the temperature coefficient. The colour chart and the " +
        "3D resistor help to check the reading.";

    public override string Version(string version) => "Version " + version;

    public override string CalculatorTab => "Calculate";

    public override string CalculatorTitle => "Calculator";

    public override string PieceTab => "3D";

    public override string PieceTitle => "Resistor in 3D";

    public override string ChartTab => "Chart";

    public override string ChartTitle => "Colour code";

    public override string SamplesTab => "Samples";

    public override string SamplesTitle => "Samples";

    public override string AboutTab => "About";

    public override string AboutTitle => "About";

    public override string StoreCaption => "Open in the store";

    public override string NoStoreAddress => "Store address unavailable";

    public override string ExitCaption => "Exit";

    public override string Privacy => "The app keeps no data from one use to the next.";

    public override string BandRowTitle(int position, BandRole role) => $"Band {position} · " + role switch
    {
        BandRole.Digit => "digit",
        BandRole.Multiplier => "multiplier",
        BandRole.Tolerance => "tolerance",
        _ => "coefficient",
    };

    public override string AdText => "Ad (demonstration)";

    public override string CloseAd => "Close";
}

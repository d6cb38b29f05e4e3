using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>One colour button of a band: the handler the scene binds to it, called by name.</summary>
internal sealed record ColourButton(int Band, BandColour Code, string Name, Action<MudancaCor> Press)
{
    public override string ToString() => Name;
}

/// <summary>The colour buttons and dropdowns of every band, in dropdown order.</summary>
internal static class Handlers
{
    public static readonly IReadOnlyList<ColourButton> All =
        Enumerable.Range(1, 6).SelectMany(band => ColourMeanings.Entries(band).Select(code => Button(band, code))).ToArray();

    public static IEnumerable<ColourButton> OfBand(int band) => All.Where(button => button.Band == band);

    public static ColourButton Named(string name) => All.Single(button => button.Name == name);

    public static ColourButton For(int band, BandColour code) => All.Single(button => button.Band == band && button.Code == code);

    public static Action<MudancaCor, int> Picker(int band) => band switch
    {
        1 => (calculator, index) => calculator.DropDownInputC1(index),
        2 => (calculator, index) => calculator.DropDownInputC2(index),
        3 => (calculator, index) => calculator.DropDownInputC3(index),
        4 => (calculator, index) => calculator.DropDownInputC4(index),
        5 => (calculator, index) => calculator.DropDownInputC5(index),
        6 => (calculator, index) => calculator.DropDownInputC6(index),
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };

    /// <summary>The bands whose selector group a mode shows: band 4 is always there.</summary>
    public static int[] VisibleBands(int mode) => mode switch
    {
        3 => [2, 3, 4],
        4 => [2, 3, 4, 5],
        5 => [1, 2, 3, 4, 5],
        6 => [1, 2, 3, 4, 5, 6],
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    private static ColourButton Button(int band, BandColour code)
    {
        var name = $"Cor{band}_{ColourCodes.Of(code)}";
        var method = typeof(MudancaCor).GetMethod(name, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{name} is missing.");
        return new ColourButton(band, code, name, method.CreateDelegate<Action<MudancaCor>>());
    }
}

/// <summary>Creating a started calculator in a given band-count mode.</summary>
internal static class Calculators
{
    /// <summary>Presses of the band-count button after the start-up to reach each mode: 4, 5, 6, 3.</summary>
    public static int PressesTo(int mode) => mode switch
    {
        4 => 0,
        5 => 1,
        6 => 2,
        3 => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    public static MudancaCor StartedIn(int mode, Action<MudancaCor>? bind = null)
    {
        var calculator = new MudancaCor();
        (bind ?? (c => Binding.Distinct(c)))(calculator);
        calculator.Start();
        for (var i = 0; i < PressesTo(mode); i++) calculator.Contagem();
        return calculator;
    }
}

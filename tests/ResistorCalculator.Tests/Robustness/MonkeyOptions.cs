using System.Globalization;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>The seed and length of a monkey run: MONKEY_SEED and MONKEY_EVENTS, or a short fixed run.</summary>
internal sealed record MonkeyOptions(int Seed, int Events)
{
    public const int DefaultSeed = 20_260_101;
    public const int DefaultEvents = 50_000;

    public static MonkeyOptions FromEnvironment() => new(
        Read("MONKEY_SEED") ?? DefaultSeed,
        Read("MONKEY_EVENTS") ?? DefaultEvents);

    private static int? Read(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}

/*
 * Collects what a monkey run reached, as counters and sets filled from outside plus a private
 * tally per action name raised through Count. ToString folds it all into one line for the test
 * output, and MonkeyTests also compares Checked with the number of events.
 */
namespace ResistorCalculator.Tests.Robustness;

/// <summary>What a monkey run reached, to show that the random stream exercised the app.</summary>
internal sealed class MonkeyStats
{
    private readonly Dictionary<string, int> _actions = [];

    public int Checked { get; set; }

    public int ColoursPressed { get; set; }

    public int InterstitialFrames { get; set; }

    public int InterstitialsShown { get; set; }

    public int Restarts { get; set; }

    public int Quits { get; set; }

    public HashSet<string> Pages { get; } = [];

    public HashSet<int> Modes { get; } = [];

    public HashSet<string> Resistors { get; } = [];

    public HashSet<string> Windows { get; } = [];

    /// <summary>
    /// An action not seen before reads as 0, so its first call stores 1 and no name needs
    /// registering.
    /// </summary>
    public void Count(string action) => _actions[action] = _actions.GetValueOrDefault(action) + 1;

    /// <summary>
    /// Sets and dictionaries promise no order, so modes, pages and actions are sorted to make equal
    /// runs print equal text.
    /// </summary>
    public override string ToString() =>
        $"calculator checked {Checked} times, {ColoursPressed} of them after a colour press; {Resistors.Count} distinct resistors; modes {string.Join(",", Modes.Order())}; " +
        $"pages {string.Join(",", Pages.Order())}; {InterstitialsShown} interstitials shown, {InterstitialFrames} frames under them; " +
        $"{Restarts} restarts ({Quits} by the exit button); {Windows.Count} window sizes; actions {string.Join(", ", _actions.OrderBy(a => a.Key).Select(a => $"{a.Key} {a.Value}"))}";
}

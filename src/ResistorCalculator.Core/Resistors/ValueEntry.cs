namespace ResistorCalculator.Resistors;

/// <summary>The value-entry field: typed text to the band plan that shows it.</summary>
public static class ValueEntry
{
    /// <summary>
    /// The plan that shows the value typed in <paramref name="text"/>, starting from the bands
    /// <paramref name="current"/>; the problem, and no plan, when the text is no value the bands can show.
    /// </summary>
    public static Outcome<BandPlan> Interpret(string? text, BandReading current)
    {
        var typed = ValueEntryParser.Parse(text);
        return typed.Succeeded ? BandPlanner.Plan(typed.Value, current) : Outcome.Failure<BandPlan>(typed.Problem);
    }
}

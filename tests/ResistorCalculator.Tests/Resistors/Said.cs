/*
 * Turns the problem of a refused outcome into its Portuguese or English message, and gives null
 * when there is no problem, so tests can compare plain strings.
 */
using ResistorCalculator.Texts;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Resistors;

/// <summary>An outcome's problem in the words the user reads.</summary>
internal static class Said
{
    public static string? Pt<T>(Outcome<T> outcome) where T : class =>
        outcome.Problem is { } problem ? EntryTexts.Portuguese.Describe(problem) : null;

    public static string? En<T>(Outcome<T> outcome) where T : class =>
        outcome.Problem is { } problem ? EntryTexts.English.Describe(problem) : null;
}

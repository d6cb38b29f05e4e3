using System.Diagnostics.CodeAnalysis;

namespace ResistorCalculator.Resistors;

/// <summary>Either a result or the problem that says why there is none.</summary>
public sealed class Outcome<T> where T : class
{
    private Outcome(T? value, EntryProblem? problem)
    {
        Value = value;
        Problem = problem;
    }

    /// <summary>The result; present exactly when <see cref="Succeeded"/>.</summary>
    public T? Value { get; }

    /// <summary>Why there is no result; present exactly when the outcome failed.</summary>
    public EntryProblem? Problem { get; }

    /// <summary>True when there is a result.</summary>
    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Problem))]
    public bool Succeeded => Value is not null;

    internal static Outcome<T> Of(T? value, EntryProblem? problem) => new(value, problem);

    /// <inheritdoc />
    public override string ToString() => Succeeded ? $"ok: {Value}" : $"failed: {Problem}";
}

/// <summary>Makes outcomes.</summary>
public static class Outcome
{
    /// <summary>An outcome with a result.</summary>
    public static Outcome<T> Success<T>(T value) where T : class =>
        Outcome<T>.Of(value ?? throw new ArgumentNullException(nameof(value)), null);

    /// <summary>An outcome without a result, carrying the reason.</summary>
    public static Outcome<T> Failure<T>(EntryProblem problem) where T : class =>
        Outcome<T>.Of(null, problem ?? throw new ArgumentNullException(nameof(problem)));
}

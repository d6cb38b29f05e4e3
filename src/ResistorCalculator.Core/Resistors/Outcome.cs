using System.Diagnostics.CodeAnalysis;

namespace ResistorCalculator.Resistors;

/// <summary>Either a result or a message for the user that says why there is none.</summary>
public sealed class Outcome<T> where T : class
{
    private Outcome(T? value, string? message)
    {
        Value = value;
        Message = message;
    }

    /// <summary>The result; present exactly when <see cref="Succeeded"/>.</summary>
    public T? Value { get; }

    /// <summary>The Portuguese message for the user; present exactly when the outcome failed.</summary>
    public string? Message { get; }

    /// <summary>True when there is a result.</summary>
    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Message))]
    public bool Succeeded => Value is not null;

    /// <summary>An outcome with a result.</summary>
    public static Outcome<T> Success(T value) => new(value ?? throw new ArgumentNullException(nameof(value)), null);

    /// <summary>An outcome without a result, carrying the reason.</summary>
    public static Outcome<T> Failure(string message) => new(null, message);

    /// <inheritdoc />
    public override string ToString() => Succeeded ? $"ok: {Value}" : $"falha: {Message}";
}

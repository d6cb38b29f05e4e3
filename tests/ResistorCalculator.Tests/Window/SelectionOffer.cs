namespace ResistorCalculator.Tests.Window;

/// <summary>
/// What a <see cref="ServingSelectionOwner"/> holds: the same bytes under each of <paramref name="Targets"/>,
/// and how it answers for them.
/// </summary>
public sealed record SelectionOffer(byte[] Bytes, params string[] Targets)
{
    /// <summary>The type the answer is written with; the target asked for when null (an owner asked for TEXT answers with a type of its choosing).</summary>
    public string? AnswerType { get; init; }

    /// <summary>Whether the owner answers TARGETS with its list; an old owner refuses it.</summary>
    public bool ListsTargets { get; init; } = true;

    /// <summary>When set, the bytes are sent in pieces of this size (INCR), each after the last was taken.</summary>
    public int? Piece { get; init; }

    /// <summary>When set, the owner stops after this many pieces and never sends the rest.</summary>
    public int? StallAfter { get; init; }

    /// <summary>The declared size an INCR answer starts with; the length of the bytes when null.</summary>
    public long? DeclaredSize { get; init; }

    public static SelectionOffer Text(string text, string target = "UTF8_STRING") => new(System.Text.Encoding.UTF8.GetBytes(text), target);
}

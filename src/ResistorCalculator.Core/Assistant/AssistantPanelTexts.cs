using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>Everything the assistant panel shows at one moment, in the panel's language.</summary>
/// <param name="Message">The answer to the last value typed or step asked for, success or error.</param>
/// <param name="Series">One line per standard series, E3 to E192; empty when the bands state no resistor.</param>
/// <param name="Direction">Which way round the bands are more likely read, and why.</param>
/// <param name="BandLabels">Every band in words, in drawing order, e.g. "3ª faixa: ×100 vermelho".</param>
/// <param name="Range">The span the tolerance allows, e.g. "Tolerância ±5%: 4.465 kΩ a 4.935 kΩ".</param>
/// <param name="Drift">The drift over the panel's temperature span; null without a coefficient band.</param>
/// <param name="CopyLine">The resistor as one line to copy, or why there is none.</param>
/// <param name="MoreLikely">Which reading of the bands is the more likely one.</param>
/// <param name="Warning">
/// "Lida ao contrário: …" when colours set by hand since the last answer read more plausibly from the other end;
/// null for bands that a typed value or a step set, right after any answer, and whenever the reading as shown is
/// as plausible.
/// </param>
public sealed record AssistantPanelTexts(
    string Message,
    IReadOnlyList<string> Series,
    string Direction,
    IReadOnlyList<string> BandLabels,
    string Range,
    string? Drift,
    string CopyLine,
    ReadingChoice MoreLikely,
    string? Warning);

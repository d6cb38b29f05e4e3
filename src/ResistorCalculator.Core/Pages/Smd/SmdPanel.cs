using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Pages.Smd;

/// <summary>
/// What the SMD page shows: the readings of the code entered and the markings of the value entered. An entry
/// that does not read says why and takes the answer before it away, so an answer on screen is always the one for
/// what was last entered. What was entered is kept in <see cref="SmdMemory"/> and entered again by a new panel.
/// </summary>
public sealed class SmdPanel
{
    private readonly SmdTexts _texts;
    private readonly EntryTexts _entryTexts;
    private readonly SmdMemory _memory;

    /// <summary>A panel in the language of <paramref name="texts"/> that enters again what <paramref name="memory"/> kept.</summary>
    public SmdPanel(SmdTexts texts, EntryTexts entryTexts, SmdMemory? memory = null)
    {
        _texts = texts;
        _entryTexts = entryTexts;
        _memory = memory ?? new SmdMemory();
        if (_memory.Code is { } code) SubmitCode(code);
        if (_memory.Value is { } value) SubmitValue(value);
    }

    /// <summary>The readings and notes of the code entered, one a line; empty before the first and after a refusal.</summary>
    public string CodeReadings { get; private set; } = "";

    /// <summary>The code entered as it is printed (capitals, no bar), while it has readings; else empty.</summary>
    public string CodeMarking { get; private set; } = "";

    /// <summary>Why the code entered did not read; empty when it did.</summary>
    public string CodeMessage { get; private set; } = "";

    /// <summary>The markings of the value entered, one system a line; empty before the first and after a refusal.</summary>
    public string ValueMarkings { get; private set; } = "";

    /// <summary>Why the value entered did not read; empty when it did.</summary>
    public string ValueMessage { get; private set; } = "";

    /// <summary>Says in the code's section why a paste into its field pasted nothing.</summary>
    public void CodePasteFailed(string message) => CodeMessage = message;

    /// <summary>Says in the value's section why a paste into its field pasted nothing.</summary>
    public void ValuePasteFailed(string message) => ValueMessage = message;

    /// <summary>Reads <paramref name="code"/>; returns true when it read.</summary>
    public bool SubmitCode(string? code)
    {
        _memory.Code = code;
        var decoding = SmdDecoder.Decode(code);
        CodeMessage = _texts.ProblemOf(decoding);
        CodeReadings = decoding.IsValid ? string.Join("\n", _texts.Lines(decoding)) : "";
        CodeMarking = decoding.IsValid ? decoding.Marking : "";
        return decoding.IsValid;
    }

    /// <summary>The code entered last as it is printed, with a bar typed before or after it kept; null before any.</summary>
    public string? NormalisedCode => _memory.Code is { } code && SmdDecoder.Decode(code) is { IsValid: true } decoding ? decoding.Code : null;

    /// <summary>Gives the markings of the value typed in <paramref name="value"/>; returns true when it read.</summary>
    public bool SubmitValue(string? value)
    {
        _memory.Value = value;
        var typed = ValueEntryParser.ParseForMarkings(value);
        if (!typed.Succeeded)
        {
            ValueMessage = _entryTexts.Describe(typed.Problem);
            ValueMarkings = "";
            return false;
        }
        var ohms = typed.Value.Ohms;
        ValueMessage = "";
        ValueMarkings = ValueText.Ohms(ohms) + "\n" + string.Join("\n", SmdEncoder.Encode(ohms).Select(m => _texts.Marking(m, ohms)));
        return true;
    }
}

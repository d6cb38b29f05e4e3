using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Pages.Smd;

/// <summary>
/// What the SMD page shows: the readings of the last code that read and the markings of the last value that
/// read. Input that does not read changes neither; it only sets the message of its section.
/// </summary>
public sealed class SmdPanel(SmdTexts texts, EntryTexts entryTexts)
{
    /// <summary>The readings and notes of the last code that read, one a line; empty before the first.</summary>
    public string CodeReadings { get; private set; } = "";

    /// <summary>Why the last code typed did not read; empty when it did.</summary>
    public string CodeMessage { get; private set; } = "";

    /// <summary>The markings of the last value that read, one system a line; empty before the first.</summary>
    public string ValueMarkings { get; private set; } = "";

    /// <summary>Why the last value typed did not read; empty when it did.</summary>
    public string ValueMessage { get; private set; } = "";

    /// <summary>Says in the code's section why a paste into its field pasted nothing.</summary>
    public void CodePasteFailed(string message) => CodeMessage = message;

    /// <summary>Says in the value's section why a paste into its field pasted nothing.</summary>
    public void ValuePasteFailed(string message) => ValueMessage = message;

    /// <summary>Reads <paramref name="code"/>; returns true when it read.</summary>
    public bool SubmitCode(string? code)
    {
        var decoding = SmdDecoder.Decode(code);
        if (!decoding.IsValid)
        {
            CodeMessage = texts.ProblemOf(decoding);
            return false;
        }
        CodeMessage = "";
        CodeReadings = string.Join("\n", texts.Lines(decoding));
        return true;
    }

    /// <summary>Gives the markings of the value typed in <paramref name="value"/>; returns true when it read.</summary>
    public bool SubmitValue(string? value)
    {
        var typed = ValueEntryParser.ParseForMarkings(value);
        if (!typed.Succeeded)
        {
            ValueMessage = entryTexts.Describe(typed.Problem);
            return false;
        }
        var ohms = typed.Value.Ohms;
        ValueMessage = "";
        ValueMarkings = ValueText.Ohms(ohms) + "\n" + string.Join("\n", SmdEncoder.Encode(ohms).Select(m => texts.Marking(m, ohms)));
        return true;
    }
}

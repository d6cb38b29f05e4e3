using System.Text;

namespace ResistorCalculator.Cli;

/// <summary>
/// The error stream as a person reads it after other programs' messages: every line starts with the tool's name
/// ("resistor: band 1: gold is not a digit"), as Unix tools' messages do. A line that starts with it already (a usage
/// error names the command too: "resistor smd: …") is left as it is.
/// </summary>
internal sealed class ProgramNameWriter(TextWriter inner, string program, IEnumerable<string> commands) : TextWriter
{
    private readonly StringBuilder _line = new();
    private readonly string[] _named = [$"{program}: ", .. commands.Select(command => $"{program} {command}: ")];

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        if (value == '\n') EndLine();
        else _line.Append(value);
    }

    public override void Write(string? value)
    {
        foreach (var c in value ?? "") Write(c);
    }

    public override void WriteLine(string? value)
    {
        Write(value);
        EndLine();
    }

    public override void WriteLine() => EndLine();

    public override void Flush()
    {
        if (_line.Length > 0) EndLine();
        inner.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _line.Length > 0) EndLine();
        base.Dispose(disposing);
    }

    private void EndLine()
    {
        var line = _line.ToString();
        _line.Clear();
        inner.WriteLine(_named.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal)) ? line : $"{program}: {line}");
    }
}

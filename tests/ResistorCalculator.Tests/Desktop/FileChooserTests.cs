using System.Runtime.Versioning;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// The photo page's "Abrir…": the portal first, then zenity, then kdialog, and the typed path when none answers.
/// The chain is checked with fakes; the dialog programs with stand-ins on a PATH of their own.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class FileChooserTests : IDisposable
{
    private static readonly FileRequest Request = new("Abrir uma foto", "Fotos", ["image/jpeg", "image/png"], ["*.jpg", "*.png"]);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("choosers ");

    public void Dispose() => _folder.Delete(recursive: true);

    private static FileChoice? Parse(string answer) => answer switch
    {
        "chosen" => FileChoice.Chose("/fotos/" + answer + ".jpg"),
        "chosen-empty" => FileChoice.Chose(""),
        "cancelled" => FileChoice.Cancelled,
        "unavailable" => FileChoice.Unavailable,
        _ => null,
    };

    [Theory]
    // The first that chose or was cancelled decides; the ones after it are never shown.
    [InlineData("chosen,chosen", "Chosen", 1)]
    [InlineData("unavailable,chosen,unavailable", "Chosen", 2)]
    [InlineData("unavailable,cancelled,chosen", "Cancelled", 2)]
    // One that throws, or "chose" nothing, is taken as not there.
    [InlineData("throws,unavailable,chosen", "Chosen", 3)]
    [InlineData("chosen-empty,chosen", "Chosen", 2)]
    // None there: the page falls back on its path field.
    [InlineData("unavailable,throws,unavailable", "Unavailable", 3)]
    [InlineData("", "Unavailable", 0)]
    public async Task The_chain_asks_each_chooser_until_one_answers(string answers, string outcome, int asked)
    {
        var choosers = answers.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(a => new FakeFileChooser(Parse(a))).ToArray();

        var answer = await new FileChooserChain(choosers).Choose(Request);

        Assert.Equal(Enum.Parse<FileChoiceOutcome>(outcome), answer.Outcome);
        Assert.Equal(asked, choosers.Count(c => c.Asked > 0));
        Assert.All(choosers, c => Assert.True(c.Asked <= 1));
        if (answer.Outcome == FileChoiceOutcome.Chosen) Assert.Equal("/fotos/chosen.jpg", answer.Path);
    }

    /// <summary>Writes a stand-in for <paramref name="name"/> that records its arguments one a line, prints <paramref name="output"/> and exits with <paramref name="status"/>.</summary>
    private string StandIn(string name, string output, int status)
    {
        var script = Path.Combine(_folder.FullName, name);
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{script}.args'\nprintf '%s' '{output}'\nexit {status}\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return script;
    }

    [Theory]
    [InlineData(0, "/home/ana/fotos/resistor ç.jpg\n", "Chosen")]
    [InlineData(1, "", "Cancelled")]
    // zenity's status for an error or a time-out, and a program that printed nothing: not an answer.
    [InlineData(5, "", "Unavailable")]
    [InlineData(255, "", "Unavailable")]
    [InlineData(0, "", "Unavailable")]
    public async Task A_dialog_program_answers_by_its_exit_status_and_gets_the_title_and_filter_as_arguments(int status, string output, string outcome)
    {
        foreach (var (name, chooser) in new[]
        {
            ("zenity", DialogProgramChooser.Zenity(() => _folder.FullName)),
            ("kdialog", DialogProgramChooser.Kdialog(() => _folder.FullName)),
        })
        {
            var script = StandIn(name, output, status);

            var answer = await chooser.Choose(Request);

            Assert.Equal(Enum.Parse<FileChoiceOutcome>(outcome), answer.Outcome);
            if (answer.Outcome == FileChoiceOutcome.Chosen) Assert.Equal(output.TrimEnd('\n'), answer.Path);
            var arguments = File.ReadAllLines(script + ".args");
            if (name == "zenity")
                Assert.Equal(["--file-selection", "--title=Abrir uma foto", "--file-filter=Fotos | *.jpg *.png"], arguments);
            else
                Assert.Equal(["--title", "Abrir uma foto", "--getopenfilename"], arguments[..3]);
            if (name == "kdialog") Assert.Equal("*.jpg *.png|Fotos", arguments[^1]);
        }
    }

    [Fact]
    public async Task A_dialog_program_missing_from_the_path_or_found_only_in_a_relative_folder_is_unavailable()
    {
        StandIn("zenity", "/tmp/x.jpg", 0);
        // A relative entry would be the working directory: never searched.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, _folder.FullName);

        Assert.Equal(FileChoiceOutcome.Unavailable, (await DialogProgramChooser.Zenity(() => relative).Choose(Request)).Outcome);
        Assert.Equal(FileChoiceOutcome.Unavailable, (await DialogProgramChooser.Kdialog(() => _folder.FullName).Choose(Request)).Outcome);
        Assert.Equal(FileChoiceOutcome.Unavailable, (await DialogProgramChooser.Zenity(() => null).Choose(Request)).Outcome);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("unix:path=/nonexistent/bus/socket")]
    [InlineData("not an address")]
    public async Task Without_a_session_bus_the_portal_is_unavailable_at_once(string? address)
    {
        var answer = await new PortalFileChooser(() => address, callWait: TimeSpan.FromSeconds(2)).Choose(Request).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(FileChoiceOutcome.Unavailable, answer.Outcome);
    }
}

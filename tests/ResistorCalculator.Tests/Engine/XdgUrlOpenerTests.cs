/*
 * Checks how a web address is handed to an opener program. The result is true when the program
 * succeeds or outlasts the exit wait, and false when it fails, cannot be found or the address has
 * another scheme. Where a test must see what was run, it writes small shell scripts into temporary
 * folders, lets them act as the opener, and deletes the folders in a finally block.
 */
using System.Runtime.Versioning;
using ResistorCalculator.Desktop.Platform;

namespace ResistorCalculator.Tests.Engine;

[UnsupportedOSPlatform("windows")]
public sealed class XdgUrlOpenerTests
{
    private static readonly Uri WebAddress = new("https://example.com/page?x=1");

    /// <summary>
    /// The programs "true" and "false" exit at once with 0 and 1. The last two rows use "true", so
    /// their false result must come from the scheme of the address, not from the program.
    /// </summary>
    [Theory]
    [InlineData("true", "https://example.com/page?x=1", true)]
    [InlineData("false", "https://example.com/page?x=1", false)]
    [InlineData("no-such-opener-program", "https://example.com/page?x=1", false)]
    [InlineData("true", "file:///etc/hostname", false)]
    [InlineData("true", "mailto:someone@example.com", false)]
    public async Task Reports_whether_the_address_was_handed_on_and_never_throws(string program, string address, bool opened)
    {
        // An opener still running after the exit wait counts as having opened the page: the wait is long here so
        // that a busy machine cannot turn a failing program into an open one.
        Assert.Equal(opened, await new XdgUrlOpener(program, TimeSpan.FromSeconds(30)).Open(new Uri(address)));
    }

    [Fact]
    public async Task Passes_the_address_as_one_argument_untouched_by_a_shell()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var script = Path.Combine(folder.FullName, "record-args");
            var output = Path.Combine(folder.FullName, "args");
            // The script records its argument count and then each argument, with a bar after each.
            // One untouched address gives "1|address|"; splitting or expansion would change the
            // count or the text.
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s|' \"$#\" \"$@\" > '{output}'\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // The semicolon, dollar, quote, backquotes and ampersand would each mean something to
            // a shell.
            var address = new Uri("https://example.com/a;b$(touch%20x)'c`d`?id=A%20%26%20B&hl=pt-BR");

            var opened = await new XdgUrlOpener(script, TimeSpan.FromSeconds(10)).Open(address);

            Assert.True(opened);
            Assert.Equal($"1|{address.AbsoluteUri}|", File.ReadAllText(output));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_program_still_running_after_the_wait_counts_as_opened_and_the_caller_never_waits_for_it()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var script = Path.Combine(folder.FullName, "slow-opener");
            // The script would fail after 20 s, so a true result within the 300 ms wait can only
            // come from the wait running out.
            File.WriteAllText(script, "#!/bin/sh\nsleep 20\nexit 1\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);

            var opening = new XdgUrlOpener(script, TimeSpan.FromMilliseconds(300)).Open(WebAddress);

            // A call that blocked for the wait would return a completed task.
            Assert.False(opening.IsCompleted, "the call waited for the program");
            Assert.True(await opening);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task The_opener_is_found_only_in_the_absolute_folders_of_the_search_path()
    {
        var planted = Directory.CreateTempSubdirectory("resistor-planted-");
        var real = Directory.CreateTempSubdirectory("resistor-real-");
        try
        {
            var marks = Path.Combine(real.FullName, "marks");
            // Both openers append to the same file, so its content shows which of them ran, and
            // how often.
            foreach (var (folder, mark) in new[] { (planted.FullName, "planted"), (real.FullName, "real") })
            {
                var opener = Path.Combine(folder, "xdg-open");
                File.WriteAllText(opener, $"#!/bin/sh\necho {mark} >> '{marks}'\n");
                File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
            // This entry does lead to the planted opener, so it can be passed over only for not
            // being absolute.
            var relative = Path.GetRelativePath(Environment.CurrentDirectory, planted.FullName);
            // An empty entry and "." stand for the working directory in a shell's search.
            var path = string.Join(Path.PathSeparator, "", ".", relative, "./" + relative, real.FullName);

            Assert.True(await new XdgUrlOpener(searchPath: () => path).Open(WebAddress));
            // The planted folder comes earlier in the path, yet only the real opener left a mark.
            Assert.Equal("real\n", File.ReadAllText(marks));
            // Without the real folder no absolute entry remains, so nothing is opened.
            Assert.False(await new XdgUrlOpener(searchPath: () => string.Join(Path.PathSeparator, "", ".", relative)).Open(WebAddress));
        }
        finally
        {
            planted.Delete(recursive: true);
            real.Delete(recursive: true);
        }
    }
}

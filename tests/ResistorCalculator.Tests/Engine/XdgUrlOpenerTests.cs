using System.Runtime.Versioning;
using ResistorCalculator.Desktop.Platform;

namespace ResistorCalculator.Tests.Engine;

[UnsupportedOSPlatform("windows")]
public sealed class XdgUrlOpenerTests
{
    private static readonly Uri WebAddress = new("https://example.com/page?x=1");

    [Theory]
    [InlineData("true", "https://example.com/page?x=1", true)]
    [InlineData("false", "https://example.com/page?x=1", false)]
    [InlineData("no-such-opener-program", "https://example.com/page?x=1", false)]
    [InlineData("true", "file:///etc/hostname", false)]
    [InlineData("true", "mailto:someone@example.com", false)]
    public void Reports_whether_the_address_was_handed_on_and_never_throws(string program, string address, bool opened)
    {
        Assert.Equal(opened, new XdgUrlOpener(program).Open(new Uri(address)));
    }

    [Fact]
    public void Passes_the_address_as_one_argument_untouched_by_a_shell()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var script = Path.Combine(folder.FullName, "record-args");
            var output = Path.Combine(folder.FullName, "args");
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s|' \"$#\" \"$@\" > '{output}'\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            var address = new Uri("https://example.com/a;b$(touch%20x)'c`d`?id=A%20%26%20B&hl=pt-BR");

            var opened = new XdgUrlOpener(script, TimeSpan.FromSeconds(10)).Open(address);

            Assert.True(opened);
            Assert.Equal($"1|{address.AbsoluteUri}|", File.ReadAllText(output));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_program_still_running_after_the_wait_counts_as_opened()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var script = Path.Combine(folder.FullName, "slow-opener");
            File.WriteAllText(script, "#!/bin/sh\nsleep 2\nexit 1\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);

            Assert.True(new XdgUrlOpener(script, TimeSpan.FromMilliseconds(100)).Open(WebAddress));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

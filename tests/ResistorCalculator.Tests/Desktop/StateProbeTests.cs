/*
 * Tests StateProbe, which reports a UiScreen as JSON. One test parses the string from
 * DescribeState directly; the other drives AfterFrame with a real file and reads the frame number
 * back, which tells whether that call wrote. The files go in a temporary folder made for the test
 * instance and deleted in Dispose.
 */
using System.Text.Json;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Desktop;

public sealed class StateProbeTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("resistor-probe-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_snapshot_names_the_screen_and_lists_shown_widgets_with_their_texts()
    {
        var screen = new UiScreen("Pagina1");
        var readout = new TextElement("11 K\u2126 \u00B1 5% ");
        screen.Root.Add(new Label(new RectF(10, 20, 300, 40), readout) { Name = "readout" });
        // Neither this hidden label nor the nameless panel below may be listed: Assert.Single
        // fails if either joins the readout.
        screen.Root.Add(new Label(new RectF(0, 0, 10, 10), "hidden") { Name = "gone", Visible = false });
        screen.Root.Add(new Panel(new RectF(0, 0, 10, 10)));

        using var json = JsonDocument.Parse(StateProbe.DescribeState(screen, new Viewport(960, 1708)));
        var root = json.RootElement;

        Assert.Equal("Pagina1", root.GetProperty("screen").GetString());
        Assert.Equal(960, root.GetProperty("windowWidth").GetSingle());
        var widget = Assert.Single(root.GetProperty("widgets").EnumerateArray());
        Assert.Equal("readout", widget.GetProperty("name").GetString());
        Assert.Equal("11 K\u2126 \u00B1 5% ", widget.GetProperty("text").GetString());
        Assert.Equal([10f, 20f, 300f, 40f], widget.GetProperty("bounds").EnumerateArray().Select(v => v.GetSingle()));
    }

    [Fact]
    public void It_writes_only_after_input_or_a_change()
    {
        var path = Path.Combine(_folder.FullName, "probe.json");
        var probe = new StateProbe(path, TextWriter.Null);
        var screen = new UiScreen("Demo");
        var text = new TextElement("a");
        screen.Root.Add(new Label(default, text));
        var viewport = new Viewport(480, 854);

        // The first call writes even without input. The second differs in its frame number alone,
        // which does not count as a change, so the file still says 1.
        probe.AfterFrame(screen, viewport, frame: 1, inputs: 0, handledInput: false);
        probe.AfterFrame(screen, viewport, frame: 2, inputs: 0, handledInput: false);
        Assert.Equal(1, Frame());
        probe.AfterFrame(screen, viewport, frame: 3, inputs: 1, handledInput: true);
        Assert.Equal(3, Frame());
        // The input count stays at 1 and handledInput is false from here on, so the new text alone
        // must cause the write of frame 4, and the new viewport alone that of frame 5.
        text.SetText("b");
        probe.AfterFrame(screen, viewport, frame: 4, inputs: 1, handledInput: false);
        Assert.Equal(4, Frame());
        probe.AfterFrame(screen, new Viewport(1, 1), frame: 5, inputs: 1, handledInput: false);
        Assert.Equal(5, Frame());

        // Reads the file afresh, so the result is the frame of the last write, not of the last
        // call.
        long Frame() => JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("frame").GetInt64();
    }
}

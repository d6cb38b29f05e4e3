using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Pages;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Window;

/// <summary>A window wider than tall, as a maximised desktop window is (the test screen is 1024 pixels square): the pages with a wide layout use it, and their second column takes clicks.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class WideWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    [WindowFact]
    public void The_chart_smd_and_samples_pages_lay_out_in_two_columns_and_the_right_hand_one_works()
    {
        App.Restore();
        // At the screen's corner, so the whole wide window lies on the screen that screenshots read.
        ExternalTool.Run("xdotool", ["windowmove", App.WindowId, "0", "0"], App.Display);
        App.Resize(1000, 580);
        try
        {
            // The tab is clicked where the resized window's layout has it, not where the last narrow frame did.
            App.WaitForProbe(p => p is { WindowWidth: 1000, Landscape: true }, "the window at its new width");
            var chart = App.OpenPage(ScenePages.Pagina3);
            chart = App.WaitForProbe(p => p is { Screen: ScenePages.Pagina3, WindowWidth: 1000, Landscape: true }, "the chart's wide layout");
            Assert.True(chart.Scale > new Viewport(1000, 580).Scale, $"the wide chart is drawn at {chart.Scale}");
            Assert.True(chart.Widget(ChartScreen.Row(BandColour.Blue))!.Bounds.X >= DesignSize.Width && chart.Widget(ChartScreen.Row(BandColour.Black))!.Bounds.Right <= DesignSize.Width);
            // The tab bar spans the wide screen: its last tab ends at the window's right edge.
            var lastTab = App.ToScreen(chart.Widget(TabBar.Prefix + ScenePages.Pagina5)!.Bounds);
            var window = App.Geometry();
            Assert.InRange(lastTab.X + lastTab.Width, window.Right - 20, window.Right);

            var smd = App.OpenPage(SmdPage.Name);
            smd = App.WaitForProbe(p => p is { Screen: SmdPage.Name, Landscape: true }, "the SMD page's wide layout");
            Assert.True(smd.Widget(SmdScreen.ValueField)!.Bounds.X >= DesignSize.Width);
            Assert.Equal(smd.Widget(SmdScreen.CodeField)!.Bounds.Y, smd.Widget(SmdScreen.ValueField)!.Bounds.Y);
            App.ClickWidget(SmdScreen.ValueField);
            App.TypeText("4k7");
            App.PressKeys("Return");
            App.WaitForProbe(p => p.Text(SmdScreen.ValueMarkings)?.Contains("472", StringComparison.Ordinal) == true, "the markings of 4k7");

            var samples = App.OpenPage(ScenePages.Pagina4);
            samples = App.WaitForProbe(p => p is { Screen: ScenePages.Pagina4, Landscape: true }, "the samples page's wide layout");
            var image = samples.Widget(SamplesScreen.Image)!.Bounds;
            Assert.True(image.X >= DesignSize.Width);
            App.ClickWidget(SamplesScreen.Botao2);
            App.WaitForColour(new Vector2(image.Center.X, image.Center.Y), new Rgba32(139, 69, 19, 255));
        }
        finally
        {
            App.Restore();
        }
    }
}

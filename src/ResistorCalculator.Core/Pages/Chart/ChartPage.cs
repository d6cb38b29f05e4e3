using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Chart;

/// <summary>"Pagina3": the colour-code chart, one line per colour with its swatch and its meaning on each kind of band.</summary>
public static class ChartPage
{
    private const float Margin = 8;
    private const float HeaderHeight = 32;
    private const float RowHeight = 54;
    private const float SwatchColumn = 40;
    private const float SwatchSide = 28;

    /// <summary>The text columns after the swatch: widget name, heading, width, alignment and the cell of a row.</summary>
    private static ChartColumn[] Columns(UiTexts texts) =>
    [
        new("colour", texts.ChartColour, 92, TextAlign.Left, r => texts.ColourName(r.Code)),
        new("digit", texts.ChartDigit, 52, TextAlign.Center, r => r.Digit),
        new("multiplier", texts.ChartMultiplier, 100, TextAlign.Center, r => r.Multiplier),
        new("tolerance", texts.ChartTolerance, 84, TextAlign.Center, r => r.Tolerance),
        new("coefficient", texts.ChartCoefficient, 96, TextAlign.Center, r => r.Coefficient),
    ];

    public static void Build(SceneBuilder builder, PageContext context) =>
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, context));

    /// <summary>The widget name of the chart line of a colour.</summary>
    public static string RowName(ChartRow row) => "row:" + row.Code;

    private static void Fill(UiScreen screen, RectF area, PageContext context)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var wide = new WideLayout(root);
        var column = new Column(area.Inset(Margin, 0, Margin, 0));
        var title = column.Space(8).Take(34, area.Width - 24);
        wide.Place(root.Add(new Label(title, context.TitleOf(screen.Name)) { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center }),
            new RectF(Margin, title.Y, PageLayout.WideSize.X - 2 * Margin, title.Height));

        var columns = Columns(context.Texts);
        var headerBounds = column.Space(8).Take(HeaderHeight);
        var rule = column.Take(1);
        column.Space(1);
        AddHeader(root, headerBounds, rule, columns, theme, "header");

        // A wide window shows the chart as two tables side by side, the second half of the colours on the right
        // under a header of its own, their lines spread down to the banner's strip.
        var half = (ColourChart.Rows.Count + 1) / 2;
        var firstTop = column.Y;
        var widePitch = MathF.Floor(MathF.Max(RowHeight, (PageLayout.WideContent.Bottom - Margin - firstTop) / half));
        for (var i = 0; i < ColourChart.Rows.Count; i++)
        {
            var row = ColourChart.Rows[i];
            var bounds = column.Take(RowHeight);
            var place = i % half;
            var shift = new Vector2(i < half ? 0 : DesignSize.Width, firstTop + place * widePitch - bounds.Y);
            wide.Shift(shift, () => AddLine(root, bounds, row, place, columns, theme));
        }
        foreach (var widget in AddHeader(root, headerBounds.Offset(DesignSize.Width, 0), rule.Offset(DesignSize.Width, 0), columns, theme, "header2"))
            wide.OnlyWide(widget);
        wide.Attach(screen, PageLayout.WideSize);
    }

    private static Widget[] AddHeader(Widget root, RectF bounds, RectF rule, ChartColumn[] columns, UiTheme theme, string name)
    {
        var header = root.Add(new Widget(bounds) { Name = name });
        AddCells(header, header.Bounds, columns, c => c.Heading, 14, FontWeight.Bold, theme.TextMuted);
        return [header, root.Add(new Panel(rule, theme.Border))];
    }

    private static void AddLine(Widget root, RectF bounds, ChartRow row, int stripe, ChartColumn[] columns, UiTheme theme)
    {
        var line = root.Add(new Panel(bounds, stripe % 2 == 0 ? theme.Card : (Rgba32?)null) { Name = RowName(row), CornerRadius = 8 });
        var swatch = new RectF(bounds.X + (SwatchColumn - SwatchSide) / 2, bounds.Center.Y - SwatchSide / 2, SwatchSide, SwatchSide);
        line.Add(new Panel(swatch, row.Swatch) { Name = "swatch", CornerRadius = 6, Border = theme.Border });
        AddCells(line, bounds, columns, c => c.Cell(row), 17, FontWeight.Regular, theme.Text);
    }

    private static void AddCells(Widget parent, RectF bounds, ChartColumn[] columns, Func<ChartColumn, string> text, float size, FontWeight weight, Rgba32 color)
    {
        var cells = new Row(bounds).Space(SwatchColumn);
        foreach (var column in columns)
        {
            parent.Add(new Label(cells.Take(column.Width), text(column))
                { Name = column.Name, FontSize = size, Weight = weight, Color = color, Align = column.Align });
        }
    }

    private sealed record ChartColumn(string Name, string Heading, float Width, TextAlign Align, Func<ChartRow, string> Cell);
}

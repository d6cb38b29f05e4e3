using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Chart;

/// <summary>"Pagina3": the colour-code chart, one line per colour with its swatch and its meaning on each kind of band.</summary>
public static class ChartPage
{
    private const float Margin = 8;
    private const float HeaderHeight = 32;
    private const float RowHeight = 54;
    /// <summary>
    /// This width plus the five text columns (92 + 52 + 100 + 84 + 96 = 424) makes 464, the
    /// 480-wide design less a margin of 8 on each side. Widening one column means narrowing
    /// another.
    /// </summary>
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
        PageFrame.Build(builder, context, screen => Fill(screen, context));

    /// <summary>The widget name of the chart line of a colour.</summary>
    public static string RowName(ChartRow row) => "row:" + row.Code;

    private static Widget Fill(UiScreen screen, PageContext context)
    {
        var theme = screen.Theme;
        var page = new VStack { Padding = new Edges(Margin, 8), Spacing = 8 };
        page.Add(new Label(new RectF(0, 0, 0, 34), context.TitleOf(screen.Name)) { FontSize = 24, Weight = FontWeight.Bold, Align = TextAlign.Center });

        // A wide window shows the chart as two tables side by side, the second half of the colours on the right under a
        // header of its own, their lines spread down to the banner's strip; the portrait page has one table.
        var tables = page.Add(new FoldingColumns { ColumnSpacing = 2 * Margin, ColumnContent = Align.Start }, Extent.Fill());
        var columns = Columns(context.Texts);
        var half = (ColourChart.Rows.Count + 1) / 2;
        for (var i = 0; i < ColourChart.Rows.Count; i++)
        {
            var column = i < half ? 0 : 1;
            if (i % half == 0)
            {
                var header = tables.Add(Header(columns, theme, column == 0 ? "header" : "header2"), column);
                if (column == 1) tables.WideOnly(header);
            }
            tables.Add(Line(ColourChart.Rows[i], i % half, columns, theme), column, folded: Extent.Fixed(RowHeight), wide: Extent.Fill());
        }
        return page;
    }

    // The column headings over a rule.
    private static Widget Header(ChartColumn[] columns, UiTheme theme, string name)
    {
        var header = new VStack { Name = name, Spacing = 0 };
        var cells = header.Add(new HStack(), Extent.Fixed(HeaderHeight));
        AddCells(cells, columns, c => c.Heading, 14, FontWeight.Bold, theme.TextMuted);
        header.Add(new Panel(new RectF(0, 0, 0, 1), theme.Border));
        return header;
    }

    private static Widget Line(ChartRow row, int stripe, ChartColumn[] columns, UiTheme theme)
    {
        var line = new HStack { Name = RowName(row), Fill = stripe % 2 == 0 ? theme.Card : null, CornerRadius = 8 };
        var cell = line.Add(new Layers(), Extent.Fixed(SwatchColumn));
        cell.Add(new Panel(new RectF(0, 0, SwatchSide, SwatchSide), row.Swatch) { Name = "swatch", CornerRadius = 6, Border = theme.Border }, align: Align.Centre);
        AddCells(line, columns, c => c.Cell(row), 17, FontWeight.Regular, theme.Text);
        return line;
    }

    private static void AddCells(HStack cells, ChartColumn[] columns, Func<ChartColumn, string> text, float size, FontWeight weight, Rgba32 color)
    {
        if (cells.Children.Count == 0) cells.Add(new Widget(), Extent.Fixed(SwatchColumn));
        foreach (var column in columns)
            cells.Add(new Label(default, text(column)) { Name = column.Name, FontSize = size, Weight = weight, Color = color, Align = column.Align },
                Extent.Fixed(column.Width));
    }

    private sealed record ChartColumn(string Name, string Heading, float Width, TextAlign Align, Func<ChartRow, string> Cell);
}

using System.Globalization;
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.About;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Harness;

/// <summary>The photo page: the widgets tests read and press, and how to bring a photo by its path.</summary>
internal static class PhotoScreen
{
    public const string Scene = PhotoPage.Name;
    public const string PathField = PhotoPage.PathField;
    public const string Open = PhotoPage.PathField + ".ok";
    public const string Browse = PhotoPage.BrowseButton;
    public const string Picture = PhotoPage.Picture;
    public const string Status = PhotoPage.Status;
    public const string Reading = PhotoPage.ReadingLine;
    public const string Direction = PhotoPage.Direction;
    public const string Use = PhotoPage.UseButton;

    /// <summary>The chip of band <paramref name="band"/> (1 first, in reading order).</summary>
    public static string Chip(int band) => PhotoPage.BandChip + band.ToString(CultureInfo.InvariantCulture);

    /// <summary>The button of other reading <paramref name="index"/>.</summary>
    public static string Alternative(int index) => PhotoPage.Alternative + index.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The SMD page: the code section, the value section and the hint.</summary>
internal static class SmdScreen
{
    public const string Scene = SmdPage.Name;
    public const string CodeField = SmdPage.CodeField;
    public const string CodeReadings = SmdPage.CodeReadings;
    public const string CodeMessage = SmdPage.CodeMessage;
    public const string Chip = SmdPage.Chip;
    public const string ValueField = SmdPage.ValueField;
    public const string ValueMarkings = SmdPage.ValueMarkings;
    public const string ValueMessage = SmdPage.ValueMessage;
    public const string Hint = "smd.hint";
}

/// <summary>The 3D page: the turning piece, its reading, the hint and the button that puts it back.</summary>
internal static class PieceScreen
{
    public const string Scene = ScenePages.Pagina2;
    public const string View = "piece3d";
    public const string Frame = "frame";
    public const string Reading = "reading";
    public const string Hint = "hint";
    public const string Reset = "reset";
}

/// <summary>The about page: the app's name and version, the store link and its answer, exit and the language choice.</summary>
internal static class AboutScreen
{
    public const string Scene = ScenePages.Pagina5;
    public const string AppName = "name";
    public const string Version = "version";
    public const string StoreLink = "AbrirLink";
    public const string Address = "address";
    public const string StoreAnswer = AboutPage.StoreAnswerName;
    public const string Exit = "Sair";
    public const string LanguageHeading = "language";

    /// <summary>The button that switches the app to <paramref name="language"/>.</summary>
    public static string LanguageButton(Language language) => AboutPage.LanguageButtonName(language);
}

/// <summary>The colour chart: a line per colour, its cells by column, the header over them.</summary>
internal static class ChartScreen
{
    public const string Scene = ScenePages.Pagina3;
    public const string Header = "header";
    public const string Swatch = "swatch";
    public const string Colour = "colour", Digit = "digit", Multiplier = "multiplier", Tolerance = "tolerance", Coefficient = "coefficient";

    /// <summary>The line of <paramref name="colour"/>.</summary>
    public static string Row(BandColour colour) => "row:" + colour;
}

/// <summary>The sample widgets, named after the handlers and members they show.</summary>
internal static class SamplesScreen
{
    public const string Scene = ScenePages.Pagina4;
    public const string Dropdown = "HandleInputData";
    public const string Botao = "Botao", Botao2 = "Botao2", Botao3 = "Botao3";
    public const string Image = "CorBtn1";
    public const string Checkerboard = "checkerboard";
    public const string Output = "output", Number = "Testoteste";
}

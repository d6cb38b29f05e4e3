/*
 * Checks which parts of the calculator's state are dropped and which are kept as the resistor, the
 * page or the language changes. The private helpers enter a value, move through the series list
 * and switch the language; the tests combine them with page changes and read the results from
 * probes. The window comes from the fixture and outlives a test, so both tests put captions and
 * series back at their end. Series moves are relative, which makes the E24 start a precondition of
 * the steps to E96.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Texts;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// The calculator's answer and settings in a real window: an answer goes once the bands describe another resistor,
/// a step into a finer series takes its tolerance, and the captions, the series and the answer stay across pages
/// and languages.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class CalculatorStateWindowTests(DesktopWindowFixture fixture) : IDisposable
{
    private const string Message = "message", Captions = "captions", SeriesChoice = "series-choice", Next = "next";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own folder, and
    /// Dispose deletes it with the photo in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("calculator state ").FullName;

    private DesktopWindow App => fixture.Window;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Replaces whatever the field holds, which may be the text of an earlier answer, and submits
    /// the new value. It returns without waiting for the result, so the caller has to wait for the
    /// message or readout it expects.
    /// </summary>
    private void Enter(string value)
    {
        App.ClickWidget(ValueField);
        App.WaitForProbe(p => p.Focused == ValueField, "the value field's focus");
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText(value);
        App.PressKeys("Return");
    }

    /// <summary>
    /// Moves by a number of entries from the current choice: 2 sends Down, Down, Return and takes
    /// E24 to E96, while -2 sends Up, Up, Return and goes back. The list must be open before the
    /// keys are sent and closed before the next step.
    /// </summary>
    private void ChooseSeries(int downs)
    {
        App.ClickWidget(SeriesChoice);
        App.WaitForProbe(p => p.HasOpenList(), "the series list");
        App.PressKeys([.. Enumerable.Repeat("Down", Math.Abs(downs)).Select(k => downs < 0 ? "Up" : k), "Return"]);
        App.WaitForProbe(p => !p.HasOpenList(), "the list to close");
    }

    /// <summary>
    /// Leaves the app on the page with the language buttons, so callers open the calculator again
    /// afterwards. The tab's caption in the new language is the sign that the switch has happened.
    /// </summary>
    private void Speak(Language language)
    {
        App.OpenPage(ScenePages.Pagina5);
        App.ClickWidget(AboutScreen.LanguageButton(language));
        App.WaitForProbe(p => p.Text(TabBar.TabOf(ScenePages.Pagina5)) == UiTexts.For(language).AboutTab, "the language switched");
    }

    [WindowFact]
    public void An_answer_goes_when_the_bands_change_and_the_captions_series_and_answer_stay_across_pages_and_languages()
    {
        App.FreshCalculator();
        try
        {
            // 1.23 kΩ typed, then ×1 M picked by hand: the answer and the field no longer name 1.23 kΩ.
            Enter("1.23k");
            App.WaitForProbe(p => p.Text(Message)?.StartsWith("1.23 k\u2126", StringComparison.Ordinal) == true, "the answer to 1.23k");
            // The digits 1, 2, 3 stay and only the multiplier changes, from 10 to 1000000, which
            // gives 123000000 Ω.
            App.ClickWidget("Cor4_Az");
            var changed = App.WaitForProbe(p => p.Text(Plain)?.StartsWith("123000000 ", StringComparison.Ordinal) == true, "123 MΩ on the readout");
            Assert.Equal(EntryTexts.Portuguese.Empty, changed.Text(Message));
            Assert.StartsWith("123 M\u2126 ±", changed.Text(ValueField), StringComparison.Ordinal);

            // A 5 % resistor stepped in E96 becomes a 1 % part, and the answer says so.
            Enter("1.3M 5%");
            // 1.30 is itself an E96 value, so the step up from 1.3 MΩ goes to its neighbour 1.33
            // MΩ.
            ChooseSeries(2);
            Assert.Equal("E96", App.Probe()!.Text(SeriesChoice));
            App.ClickWidget(Next);
            var stepped = App.WaitForProbe(p => p.Text(Message)?.EndsWith(EntryTexts.Portuguese.TightenedTolerance(StandardSeries.E96, 1m), StringComparison.Ordinal) == true,
                "the step's answer with the tolerance note");
            Assert.Equal("1.33 M\u2126 ±1%", stepped.Text(ValueField));
            Assert.EndsWith("\u2126 \u00B1 1%", stepped.Text(Plain)!.TrimEnd(), StringComparison.Ordinal);

            // The captions shown, E96 and the answer come back after another page and after another language.
            App.ClickWidget(Captions);
            App.WaitForProbe(p => p.Text(Captions) == UiTexts.Portuguese.BandCaptions(true), "the captions shown");
            App.OpenPage(ScenePages.Pagina3);
            var back = App.OpenPage(ScenePages.Pagina1);
            Assert.Equal((UiTexts.Portuguese.BandCaptions(true), "E96", stepped.Text(Message), "1.33 M\u2126 ±1%"),
                (back.Text(Captions), back.Text(SeriesChoice), back.Text(Message), back.Text(ValueField)));
            Speak(Language.English);
            var english = App.OpenPage(ScenePages.Pagina1);
            Assert.Equal((UiTexts.English.BandCaptions(true), "E96"), (english.Text(Captions), english.Text(SeriesChoice)));
            // Only the ending is compared, since the answer is now worded in English and cannot
            // equal the Portuguese text kept in stepped.
            Assert.EndsWith(EntryTexts.English.TightenedTolerance(StandardSeries.E96, 1m), english.Text(Message), StringComparison.Ordinal);
        }
        finally
        {
            // The window serves other tests: Portuguese, no captions, E24.
            Speak(Language.Portuguese);
            var page = App.OpenPage(ScenePages.Pagina1);
            // The test can fail at any point above, so each setting is looked at first. The
            // captions button toggles, and an unconditional click would turn captions on where
            // they were already off.
            if (page.Text(Captions) == UiTexts.Portuguese.BandCaptions(true)) App.ClickWidget(Captions);
            if (page.Text(SeriesChoice) == "E96") ChooseSeries(-2);
        }
    }

    [WindowFact]
    public void A_reading_used_from_the_photo_page_replaces_the_answer_and_the_value_typed_before()
    {
        var (file, truth) = GeneratedPhotos.Readable(4242, plainFourBand: true);
        var photo = Path.Combine(_folder, "resistor.jpg");
        File.WriteAllBytes(photo, file);
        App.FreshCalculator();
        App.ClickWidget(Captions);
        App.WaitForProbe(p => p.Text(Captions) == UiTexts.Portuguese.BandCaptions(true), "the captions shown");
        ChooseSeries(2);
        // Leaves an answer and a typed value behind on purpose, so that the empty message and the
        // new field text checked later can only come from using the reading.
        Enter("1.23k");
        App.WaitForProbe(p => p.Text(Message)?.StartsWith("1.23 k\u2126", StringComparison.Ordinal) == true, "the answer to 1.23k");

        App.OpenPage(PhotoPage.Name);
        App.ClickWidget(PhotoScreen.PathField);
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText(photo);
        App.PressKeys("Return");
        App.WaitForProbe(p => p.Text(PhotoScreen.Reading)?.StartsWith(ValueText.Ohms(truth.Ohms), StringComparison.Ordinal) == true, "the photo's reading");
        App.ClickWidget(PhotoScreen.Use);

        // The expected field text is built from the generated photo's true ohms with a 5%
        // tolerance and no temperature coefficient, and not from what the photo page displayed.
        var used = App.WaitForProbe(p => p.Screen == ScenePages.Pagina1 && p.Text(ValueField) == ValueText.Resistor(new ResistorValue(truth.Ohms, 5m, null)),
            "the calculator with the photo's resistor in the field");
        Assert.Equal(EntryTexts.Portuguese.Empty, used.Text(Message));
        // The captions and the series chosen are the person's, not the resistor's: using a reading keeps them.
        Assert.Equal((UiTexts.Portuguese.BandCaptions(true), "E96"), (used.Text(Captions), used.Text(SeriesChoice)));
        App.ClickWidget(Captions);
        App.WaitForProbe(p => p.Text(Captions) == UiTexts.Portuguese.BandCaptions(false), "the captions hidden again");
        ChooseSeries(-2);
    }
}

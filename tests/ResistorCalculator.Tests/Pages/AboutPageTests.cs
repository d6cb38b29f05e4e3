/*
 * Checks the about page by clicking its store button and stepping frames, then reading the labels,
 * the log and the addresses handed to the harness's opener. That opener, app.Urls, answers at once
 * through Result or later through Pending, which lets a test separate the press from its outcome.
 * The pulse test samples the button's drawn size over a run of frames.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Pages.About;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that carry the same name.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class AboutPageTests
{
    /// <summary>
    /// The interstitial has to be passed before the page is opened. Null settings leave the choice
    /// to the harness.
    /// </summary>
    private static SessionHarness OpenAbout(AppSettings? settings = null)
    {
        var app = new SessionHarness(settings).StartPastInterstitial();
        app.Open(ScenePages.Pagina5);
        return app;
    }

    [Fact]
    public void The_store_button_opens_the_shown_store_address_and_logs_the_attempt()
    {
        var app = OpenAbout();

        // The button carries the name of the method it stands for, so nameof keeps this lookup in
        // step when that method is renamed.
        app.Click(app.Find<Button>(nameof(MudarTelas.AbrirLink)));

        var opened = Assert.Single(app.Urls.Opened);
        Assert.Equal("https", opened.Scheme);
        Assert.Equal("/store/apps/developer", opened.AbsolutePath);
        // The id must not be empty, and no parameter may follow the language.
        Assert.Matches(@"^\?id=[^&]+&hl=pt-BR$", opened.Query);
        Assert.Equal(MudarTelas.OpenedLine, Assert.Single(app.Log.Lines));
        // The label breaks the address over several lines, so the breaks are taken out before
        // comparing.
        Assert.Equal(opened.AbsoluteUri, app.Find<Label>(AboutScreen.Address).Text.Replace("\n", ""));
    }

    [Fact]
    public void Without_a_valid_store_host_the_page_says_so_and_the_button_only_logs()
    {
        // The space and the slash keep this from being a valid host name.
        var app = OpenAbout(new AppSettings { StoreHost = "loja inválida/" });

        Assert.Equal(UiTexts.Portuguese.NoStoreAddress, app.Find<Label>(AboutScreen.Address).Text);
        app.Click(app.Find<Button>(nameof(MudarTelas.AbrirLink)));

        Assert.Empty(app.Urls.Opened);
        // The line records the press, not its success, so it is written even though nothing was
        // opened.
        Assert.Equal(MudarTelas.OpenedLine, Assert.Single(app.Log.Lines));
    }

    [Fact]
    public void When_no_program_opens_the_store_page_the_page_says_so_and_a_later_success_clears_it()
    {
        var app = OpenAbout();
        var answer = app.Find<Label>(AboutScreen.StoreAnswer);
        var store = app.Find<Button>(nameof(MudarTelas.AbrirLink));

        app.Urls.Result = false;
        app.Click(store);
        Assert.Equal(UiTexts.Portuguese.StoreOpenFailed, answer.Text);
        app.Urls.Result = true;
        app.Click(store);
        Assert.Equal("", answer.Text);
        // One line for each press, whatever the opener answered.
        Assert.Equal([MudarTelas.OpenedLine, MudarTelas.OpenedLine], app.Log.Lines);
    }

    [Fact]
    public async Task A_slow_opener_answers_on_a_later_frame_and_the_line_is_logged_at_the_press()
    {
        var app = OpenAbout();
        var answer = app.Find<Label>(AboutScreen.StoreAnswer);
        // The task stays unfinished until the test sets its result, which stands for an opener
        // that takes its time.
        var pending = new TaskCompletionSource<bool>();
        app.Urls.Pending = pending;

        app.Click(app.Find<Button>(nameof(MudarTelas.AbrirLink)));
        // Checked before any further frame runs, so the line must come from the press itself and
        // not from the answer.
        Assert.Equal(MudarTelas.OpenedLine, Assert.Single(app.Log.Lines));
        app.Frames(2);
        Assert.Equal("", answer.Text);

        // The answer comes from another thread, as the desktop opener's does.
        await Task.Run(() => pending.SetResult(false));
        // The session asks for a frame once the answer has reached it. The outcome of the wait is
        // not checked, because the label below decides.
        SpinWait.SpinUntil(() => app.Session.NeedsFrame, TimeSpan.FromSeconds(5));
        app.Frames(1);
        Assert.Equal(UiTexts.Portuguese.StoreOpenFailed, answer.Text);
    }

    [Fact]
    public void The_store_button_pulses_between_its_size_and_the_lower_bound_as_time_passes()
    {
        var app = OpenAbout();
        var button = app.Find<Button>(nameof(MudarTelas.AbrirLink));
        var widths = new List<float>();
        // Sixty frames of 0.03 s cover 1.8 s, long enough for the button to shrink to the bound
        // and start growing again.
        for (var i = 0; i < 60; i++)
        {
            app.Frames(1, 0.03);
            widths.Add(button.FaceBounds.Width);
        }

        var full = button.Bounds.Width;
        var lowest = widths.Min();
        // The narrowest sample must have reached the bound and may pass it by at most 2% of the
        // full width. For a bound of 0.9 and a width of 100 that is 88 to 90.
        Assert.InRange(lowest, full * (AboutPage.PulseLowerBound.X - 0.02f), full * AboutPage.PulseLowerBound.X);
        Assert.True(widths.Max() <= full * 1.011f);
        var turn = widths.IndexOf(lowest);
        Assert.True(widths.Skip(turn).Max() > lowest + full * 0.05f, "after the lower bound the button grows again");
        // Sixty widths make 59 neighbouring pairs. More than 40 must differ, so a few large jumps
        // would not pass as a pulse.
        Assert.True(widths.Zip(widths.Skip(1)).Count(p => p.First != p.Second) > 40, $"the size changes from frame to frame: {string.Join(" ", widths)}");
        Assert.Equal(button.FaceBounds.Center, button.Bounds.Center);
        // The clickable area follows the drawn face, not the layout bounds.
        Assert.Equal(button.FaceBounds, button.HitRect);
    }

    [Fact]
    public void The_page_names_the_app_and_its_version()
    {
        var app = OpenAbout();

        Assert.Equal(UiTexts.Portuguese.AppName, app.Find<Label>(AboutScreen.AppName).Text);
        Assert.Matches(@"^Versão \d+\.\d+\.\d+$", app.Find<Label>(AboutScreen.Version).Text);
    }
}

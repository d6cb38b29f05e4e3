/*
 * Presses the page, store and exit buttons of MudarTelas inside a scene runtime on a fake
 * platform. StartPages registers five scenes, each with one object holding a MudarTelas, and ticks
 * once so that the first page is up; Buttons then finds the component of the current scene. A
 * press only asks for a scene, so tests tick the runtime before they look for the new page.
 * Settings and the URL opener are put on the platform before StartPages creates the runtime.
 */
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.App;

public sealed class MudarTelasTests
{
    private readonly FakePlatform _platform = new();

    private SceneRuntime StartPages()
    {
        // The component is created inside the build function, so loading a page again gives a new
        // instance, which the NotSame check below depends on.
        var scenes = new[] { ScenePages.Pagina1, ScenePages.Pagina2, ScenePages.Pagina3, ScenePages.Pagina4, ScenePages.Pagina5 }.ToDictionary(
            name => name,
            name => (Action<SceneBuilder>)(b => b.CreateObject($"buttons {name}").Add(new MudarTelas())));
        var runtime = _platform.Runtime(scenes, ScenePages.Pagina1);
        runtime.Tick();
        return runtime;
    }

    /// <summary>
    /// Single throws unless exactly one such component exists, so a leftover from the previous
    /// scene would fail the test here. Fetch it again after a scene change, since the old one is
    /// destroyed.
    /// </summary>
    private static MudarTelas Buttons(SceneRuntime runtime) =>
        runtime.Objects.SelectMany(o => o.Components).OfType<MudarTelas>().Single();

    /// <summary>
    /// Rows carry the button's name, which xUnit can print and list as separate cases; PageButtons
    /// turns the name into the call.
    /// </summary>
    public static TheoryData<string, string> Pages => new()
    {
        { nameof(MudarTelas.Pagina1), "Pagina1" },
        { nameof(MudarTelas.Pagina2), "Pagina2" },
        { nameof(MudarTelas.Pagina3), "Pagina3" },
        { nameof(MudarTelas.Pagina4), "Pagina4" },
        { nameof(MudarTelas.Pagina5), "Pagina5" },
    };

    private static readonly Dictionary<string, Action<MudarTelas>> PageButtons = new()
    {
        [nameof(MudarTelas.Pagina1)] = m => m.Pagina1(),
        [nameof(MudarTelas.Pagina2)] = m => m.Pagina2(),
        [nameof(MudarTelas.Pagina3)] = m => m.Pagina3(),
        [nameof(MudarTelas.Pagina4)] = m => m.Pagina4(),
        [nameof(MudarTelas.Pagina5)] = m => m.Pagina5(),
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_page_button_loads_its_scene_afresh_on_a_later_frame(string button, string scene)
    {
        var runtime = StartPages();
        // Starting from the second page makes the Pagina2 row a reload of the page already shown.
        runtime.LoadSceneAsync("Pagina2");
        runtime.Tick();
        var before = Buttons(runtime);

        PageButtons[button](before);
        // Read before the tick, to show that the press alone does not change the scene.
        var sameFrame = runtime.CurrentSceneName;
        runtime.Tick();

        Assert.Equal("Pagina2", sameFrame);
        Assert.Equal(scene, runtime.CurrentSceneName);
        // This holds for the reload row too: the same page comes back as a new scene with new
        // objects.
        Assert.NotSame(before, Buttons(runtime));
        Assert.True(before.SceneObject!.IsDestroyed);
    }

    [Fact]
    public void The_app_opens_on_the_first_page()
    {
        Assert.Equal("Pagina1", StartPages().CurrentSceneName);
    }

    [Fact]
    public void Every_press_is_a_new_request_also_while_a_load_is_pending()
    {
        var runtime = StartPages();
        var loaded = new List<string>();
        // Subscribed after the opening page has loaded, so that load is not in the list.
        runtime.SceneLoaded += loaded.Add;
        var buttons = Buttons(runtime);

        buttons.Pagina3();
        buttons.Pagina3();
        buttons.Pagina5();
        // Four frames for three requests. Two presses of the same button give two loads, and a
        // later press does not replace an earlier one.
        for (var frame = 0; frame < 4; frame++) runtime.Tick();

        Assert.Equal(["Pagina3", "Pagina3", "Pagina5"], loaded);
    }

    public static TheoryData<string> Openers => ["opens", "fails", "throws"];

    [Theory]
    [MemberData(nameof(Openers))]
    public void The_store_link_hands_over_the_store_page_and_always_writes_the_debug_line(string outcome)
    {
        // Both openers are built for each case, but only the one the outcome calls for is
        // installed. For "fails" the recording opener returns false.
        var recording = new RecordingUrlOpener { Result = outcome == "opens" };
        var throwing = new ThrowingUrlOpener();
        _platform.Urls = outcome == "throws" ? throwing : recording;
        _platform.Settings = new AppSettings { StoreHost = "play.google.com", DeveloperName = "João & Filhos Ltda" };
        var runtime = StartPages();

        Buttons(runtime).AbrirLink();

        // The line is the same for all three outcomes, so it tells that the button was pressed and
        // not that a page opened.
        Assert.Equal(["Abriu Página"], _platform.Log.Lines);
        if (outcome == "throws")
        {
            Assert.Equal(1, throwing.Calls);
        }
        else
        {
            // The & in the name must arrive as %26, or it would end the id value and start another
            // parameter.
            Assert.Equal(
                "https://play.google.com/store/apps/developer?id=Jo%C3%A3o%20%26%20Filhos%20Ltda&hl=pt-BR",
                Assert.Single(recording.Opened).AbsoluteUri);
        }
    }

    [Fact]
    public void A_bad_store_host_opens_nothing_but_still_writes_the_debug_line()
    {
        var opener = new RecordingUrlOpener();
        _platform.Urls = opener;
        // The slash makes this more than a host name, so no address is formed and the opener is
        // not called.
        _platform.Settings = new AppSettings { StoreHost = "evil.example/phish" };
        var runtime = StartPages();

        Buttons(runtime).AbrirLink();

        Assert.Empty(opener.Opened);
        Assert.Equal(["Abriu Página"], _platform.Log.Lines);
    }

    [Fact]
    public void Exit_asks_the_app_to_quit_once_and_nothing_else()
    {
        var runtime = StartPages();

        Buttons(runtime).Sair();
        // The fake only counts the request, so the runtime can tick on and show that no scene
        // change was queued.
        runtime.Tick();

        Assert.Equal(1, _platform.App.QuitCalls);
        Assert.Equal("Pagina1", runtime.CurrentSceneName);
        Assert.Empty(_platform.Log.Lines);
    }
}

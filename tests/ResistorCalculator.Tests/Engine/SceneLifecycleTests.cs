/*
 * Checks the order in which a scene's components are created, started, updated and discarded. Each
 * test describes its scenes to a RuntimeFixture, whose probes write their steps to one shared
 * journal, then drives the runtime with Tick and compares journal and object list. StartAndLoad
 * runs the first frame and clears the journal, so tests that use it see only what happens later. A
 * load request takes effect in a later Tick, not in the call itself.
 */
using ResistorCalculator.Engine.Runtime;

namespace ResistorCalculator.Tests.Engine;

public sealed class SceneLifecycleTests
{
    [Fact]
    public void First_frame_creates_all_components_then_starts_them_then_updates_them()
    {
        var fixture = new RuntimeFixture();
        var journal = fixture.Journal;
        fixture.Scene("A", b =>
        {
            var first = b.CreateObject("first");
            first.Add(new Probe("p1", journal));
            first.Add(new Probe("p2", journal));
            b.CreateObject("second").Add(new Probe("p3", journal));
        });
        var runtime = fixture.Start("A");

        // Start alone wakes no component and sets no scene name; both wait for the first Tick.
        Assert.Empty(journal);
        Assert.Null(runtime.CurrentSceneName);

        runtime.Tick();
        ((Probe)runtime.Objects[1].Components[0]).Press();

        // Steps go phase by phase over the whole scene, not object by object: p3, on the second
        // object, wakes before p1 starts, so a Start can rely on the Awake of its neighbours. The
        // last entry comes from the direct Press call after the frame.
        Assert.Equal(
            ["Awake p1", "Awake p2", "Awake p3", "Start p1", "Start p2", "Start p3",
             "Update p1", "Update p2", "Update p3", "Press p3"],
            journal);
        Assert.Equal("A", runtime.CurrentSceneName);
        Assert.All(runtime.Objects.SelectMany(o => o.Components), c => Assert.Same(runtime.Host, c.Host));
    }

    [Fact]
    public void Components_have_their_host_in_the_creation_step()
    {
        var fixture = new RuntimeFixture();
        var hadHost = false;
        // HasHost is read inside Awake, because a check after the frame could not tell when the
        // host was set.
        fixture.Scene("A", b => b.CreateObject().Add(new Probe("p", fixture.Journal) { OnAwake = p => hadHost = p.HasHost }));

        fixture.Start("A").Tick();

        Assert.True(hadHost);
    }

    [Fact]
    public void Loading_replaces_the_scene_on_a_later_frame_and_discards_its_components()
    {
        var fixture = new RuntimeFixture().ProbeScene("A").ProbeScene("B");
        var runtime = fixture.StartAndLoad("A");
        var oldObject = runtime.Objects.Single();
        var oldProbe = (Probe)oldObject.Components.Single();
        var updatesBefore = oldProbe.Updates;

        runtime.LoadSceneAsync("B");

        // The request by itself changes nothing: scene A stays current and its object stays alive
        // until the next Tick.
        Assert.Equal("A", runtime.CurrentSceneName);
        Assert.False(oldObject.IsDestroyed);
        Assert.Empty(fixture.Journal);

        runtime.Tick();
        runtime.Tick();

        Assert.Equal("B", runtime.CurrentSceneName);
        Assert.True(oldObject.IsDestroyed);
        Assert.Equal("B", runtime.Objects.Single().Name);
        Assert.Equal(updatesBefore, oldProbe.Updates);
        // The first Tick loads B and runs its three steps, the second only updates it. No "Update
        // A" appears, so the old scene is gone before the updates of the loading frame.
        Assert.Equal(["Awake B", "Start B", "Update B", "Update B"], fixture.Journal);
    }

    [Fact]
    public void A_kept_object_survives_loads_without_starting_again_and_takes_new_components()
    {
        var fixture = new RuntimeFixture().ProbeScene("B");
        var journal = fixture.Journal;
        // The keeper marks its own object during Awake, well before any load; "plain" has no such
        // mark and goes away with scene A.
        fixture.Scene("A", b =>
        {
            b.CreateObject("keeper").Add(new Probe("keeper", journal)
            {
                OnAwake = p => p.Host.Objects.DontDestroyOnLoad(p.SceneObject!),
            });
            b.CreateObject("plain").Add(new Probe("plain", journal));
        });
        var runtime = fixture.StartAndLoad("A");
        var keeper = runtime.Objects.Single(o => o.Name == "keeper");

        runtime.LoadSceneAsync("B");
        runtime.Tick();
        var added = keeper.Add(new Probe("added", journal));
        runtime.Tick();

        Assert.Equal(["keeper", "B"], runtime.Objects.Select(o => o.Name));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(1, ((Probe)keeper.Components[0]).Starts);
        // The first row is the loading frame: the keeper is updated but not woken or started
        // again. In the second, the component added between frames wakes and starts before any
        // update, then takes its turn right after the keeper's first probe.
        Assert.Equal(
            ["Awake B", "Start B", "Update keeper", "Update B",
             "Awake added", "Start added", "Update keeper", "Update added", "Update B"],
            journal);
        Assert.Same(runtime.Host, added.Host);
    }

    [Fact]
    public void An_object_removed_in_the_creation_step_never_starts_and_a_second_registrar_removes_itself()
    {
        // The shape of a manager that registers the first copy and removes any later one.
        var fixture = new RuntimeFixture();
        var journal = fixture.Journal;
        Probe? registered = null;
        // The first probe to wake is registered and its object kept across loads. A later one
        // finds it alive and removes its own object; if the registered object had been destroyed,
        // the newcomer would take its place.
        void Register(Probe p)
        {
            if (registered is null || registered.SceneObject!.IsDestroyed)
            {
                registered = p;
                p.Host.Objects.DontDestroyOnLoad(p.SceneObject!);
            }
            else if (registered != p)
            {
                p.Host.Objects.Destroy(p.SceneObject!);
            }
        }
        void Build(SceneBuilder b, string scene)
        {
            // The manager is added before its sibling so that it wakes first. In scene B it
            // removes the object they share, and the sibling's Awake must then be skipped.
            var manager = b.CreateObject($"manager {scene}");
            manager.Add(new Probe($"manager {scene}", journal) { OnAwake = Register });
            manager.Add(new Probe($"sibling {scene}", journal));
            b.CreateObject($"other {scene}").Add(new Probe($"other {scene}", journal));
        }
        fixture.Scene("A", b => Build(b, "A")).Scene("B", b => Build(b, "B"));
        var runtime = fixture.StartAndLoad("A");

        runtime.LoadSceneAsync("B");
        runtime.Tick();

        Assert.Contains("Awake manager B", journal);
        Assert.DoesNotContain("Awake sibling B", journal);
        Assert.DoesNotContain("Start manager B", journal);
        Assert.DoesNotContain("Update manager B", journal);
        Assert.Equal(["manager A", "other B"], runtime.Objects.Select(o => o.Name));
        // The registered probe is still the one from scene A, started once in its own scene and
        // not again after the load.
        Assert.Equal(1, registered!.Starts);
    }

    [Fact]
    public void Every_load_request_is_honoured_in_order_also_those_made_during_a_load()
    {
        var fixture = new RuntimeFixture().ProbeScene("A").ProbeScene("B");
        var journal = fixture.Journal;
        // C asks for A from its own Start, so that request arrives while the frame that loads C is
        // still running and others have already been served.
        fixture.Scene("C", b => b.CreateObject("C").Add(new Probe("C", journal)
        {
            OnStart = p => p.Host.Scenes.LoadSceneAsync("A"),
        }));
        var runtime = fixture.StartAndLoad("A");
        var loaded = new List<string>();
        runtime.SceneLoaded += loaded.Add;

        runtime.LoadSceneAsync("B");
        runtime.LoadSceneAsync("B");
        runtime.LoadSceneAsync("missing");
        runtime.LoadSceneAsync("C");
        for (var frame = 0; frame < 5; frame++) runtime.Tick();

        // The two B requests are not merged, and the name without a scene raises no event and does
        // not hold up the queue. The A requested by C comes last, and five frames are enough to
        // leave nothing pending.
        Assert.Equal(["B", "B", "C", "A"], loaded);
        Assert.Equal(2, journal.Count(line => line == "Start B"));
        Assert.False(runtime.NeedsNextFrame);
    }

    [Fact]
    public void A_hidden_object_is_not_updated_until_shown_again()
    {
        var fixture = new RuntimeFixture().ProbeScene("A");
        var runtime = fixture.StartAndLoad("A");
        var sceneObject = runtime.Objects.Single();

        sceneObject.SetActive(false);
        runtime.Tick();
        sceneObject.SetActive(true);
        runtime.Tick();

        // The hidden frame writes nothing and the shown one writes a single update; showing the
        // object does not wake or start its probe again.
        Assert.Equal(["Update A"], fixture.Journal);
    }

    [Fact]
    public void A_removed_object_leaves_the_scene_and_is_never_updated()
    {
        var fixture = new RuntimeFixture().ProbeScene("A");
        var runtime = fixture.StartAndLoad("A");
        var sceneObject = runtime.Objects.Single();

        runtime.Destroy(sceneObject);
        runtime.Tick();

        Assert.True(sceneObject.IsDestroyed);
        Assert.Empty(runtime.Objects);
        // StartAndLoad cleared the first frame's entries, so an entry here could only come from
        // after the removal.
        Assert.Empty(fixture.Journal);
    }
}

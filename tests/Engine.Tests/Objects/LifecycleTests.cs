/*
 * Pins down when component hooks run: within a frame, after enabling, on waking from a template,
 * after an exception and across scene loads. The tests give Probe components short names, drive a
 * TestWorld by hand and compare the journal with an exact string, so a changed order fails even if
 * the same hooks ran. Probe.Take empties the journal, so each comparison covers what happened
 * since the one before. The last two tests measure memory instead of order.
 */
namespace TUVA.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    /// <summary>
    /// Holds just the newest array, so each write turns the one before it into garbage.
    /// </summary>
    private static byte[]? wasted;

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_destroys_at_its_end()
    {
        using var world = new TestWorld();
        var probe = Probe.On("a");
        MainThread.Post(() => Probe.Journal.Add("posted"));
        probe.CallAfter(0, () => Probe.Journal.Add("call"));
        // Asked for before the frame, yet the expected string shows the object going through all
        // phases first and ending after the draw.
        probe.Owner.Destroy();

        // The fixed step is 0.02 s, so a frame of 0.04 s holds two steps and the journal shows
        // "a.step" twice.
        world.World.RunFrame(0.04f, () => Probe.Journal.Add("draw"));

        Assert.Equal("a.create a.enable a.first a.step a.step posted a.frame call a.late draw a.disable a.destroy", Probe.Take());
        Assert.False(probe.IsAlive());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void Hooks_keep_the_order_of_creation_when_a_component_is_enabled_again()
    {
        using var world = new TestWorld();
        var (first, _) = (Probe.On("a"), Probe.On("b"));
        // A frame of zero length runs no physics step but still runs the frame and late hooks.
        world.World.RunFrame(0);
        first.Enabled = false;
        world.World.RunFrame(0);
        // Clears creation and the first frames, so the string below proves that enabling again
        // repeats neither "create" nor "first".
        Probe.Take();

        first.Enabled = true;
        world.World.RunFrame(0);

        Assert.Equal("a.enable a.frame b.frame a.late b.late", Probe.Take());
    }

    [Fact]
    public void A_template_sleeps_and_its_copy_wakes_in_hierarchy_order_but_for_inactive_children()
    {
        using var world = new TestWorld();
        var template = Template.Build(() =>
        {
            var root = Probe.On("root").Owner;
            Probe.On("asleep", root).Owner.SetActive(false);
            // A disabled component on an active object is still created with the copy but not
            // enabled, whereas the inactive "asleep" gets no hook until it is activated.
            Probe.On("off", root).Enabled = false;
            return root;
        });
        Assert.Equal("", Probe.Take());

        var copy = template.Instantiate();
        Assert.Equal("root.create root.enable off.create", Probe.Take());

        copy.Find("asleep")!.SetActive(true);
        Assert.Equal("asleep.create asleep.enable", Probe.Take());
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_rest_goes_on()
    {
        using var world = new TestWorld();
        world.ExpectError("broken hook");

        // The callback sets WhenCreated before OnCreate runs. Probe notes "create" before it
        // throws, so that entry stays, and "a.enable" shows that the exception did not stop the
        // waking.
        var thrower = new SceneObject("a")
            .Add<Probe>(probe => probe.WhenCreated = () => throw new InvalidOperationException("broken hook"));
        thrower.Owner.Send(nameof(Probe.Ping));

        Assert.Equal("a.create a.enable a.ping", Probe.Take());
    }

    [Fact]
    public void A_scene_built_over_frames_replaces_all_but_the_kept_objects_when_it_is_complete()
    {
        var catalog = new Catalog();
        // The scene is registered under a path but loaded by its last part, "Next".
        catalog.AddScene(1, "Places/Next", BuildInSteps);
        using var world = new TestWorld(catalog);
        var (old, kept) = (Probe.On("old"), Probe.On("kept"));
        kept.Owner.KeepAcrossScenes();

        var load = Scenes.LoadOverFrames("Next")!;
        world.RunFrames(2);
        Assert.Equal((0.5f, false, true), (load.Progress, load.IsDone, old.IsAlive()));
        // The builder has already made "new" by the time progress is 0.5, so the missing entries
        // show that its hooks are held back until the swap. Taking the journal here also makes the
        // next check start at "old.disable".
        Assert.DoesNotContain("new.", Probe.Take());

        world.RunFrames();
        Assert.StartsWith("old.disable old.destroy new.create new.enable new.first", Probe.Take());
        Assert.Equal((1, true, true), (Scenes.Active.BuildIndex, load.IsDone, kept.IsAlive()));

        static IEnumerable<float> BuildInSteps()
        {
            Probe.On("new");
            yield return 0.5f;
        }
    }

    [Fact]
    public void A_load_collects_the_garbage_of_its_builders_as_it_piles_up()
    {
        // Each array is 1 MB / 64 = 16 KB, and 256 MB are allocated in all. Holding no more than
        // 56 MB is therefore possible only if garbage is collected during the build.
        const int Megabytes = 256, ArraysPerMegabyte = 64;
        var mostHeld = 0L;
        var catalog = new Catalog();
        catalog.AddScene(1, "Places/Waste", Build);
        using var world = new TestWorld(catalog);

        Scenes.Load("Waste");
        world.RunUntil(() => Scenes.Active.BuildIndex == 1);

        Assert.InRange(mostHeld, 0, 56 << 20);

        IEnumerable<float> Build()
        {
            Task.Run(() =>
            {
                for (var megabyte = 0; megabyte < Megabytes; megabyte++)
                {
                    for (var i = 0; i < ArraysPerMegabyte; i++)
                    {
                        Volatile.Write(ref wasted, new byte[(1 << 20) / ArraysPerMegabyte]);
                    }

                    mostHeld = Math.Max(mostHeld, GC.GetTotalMemory(forceFullCollection: false));
                    // Spreads the allocation over at least a quarter of a second, so that
                    // collecting can keep pace with it.
                    Thread.Sleep(1);
                }
            }).Wait();
            yield return 1;
        }
    }

    [Fact]
    public void A_thousand_frame_hooks_allocate_nothing()
    {
        using var world = new TestWorld();
        for (var i = 0; i < 1000; i++)
        {
            new SceneObject("idle").Add<Idle>();
        }

        // Warms up first, so that one-time costs such as compiling methods and growing lists fall
        // outside the measurement.
        world.RunFrames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.RunFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Overrides the three repeating hooks with empty bodies, so that bytes counted come from
    /// calling the hooks and not from their work.
    /// </summary>
    private sealed class Idle : Component
    {
        protected override void OnPhysicsStep() { }

        protected override void OnFrame() { }

        protected override void OnLateFrame() { }
    }
}

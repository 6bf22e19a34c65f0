/*
 * Pins down the order in which the host calls a behaviour from waking to quitting, along with
 * scene loads, start hooks, messages and shutdown. Most tests give one list to a Probe, which adds
 * its object's name and the callback's name as each callback runs, and then compare that list with
 * the expected order. Spawner adds an object in a chosen pass, and Faulty throws from its frame
 * callback. Shutdown begins when the callback given to TestHost.Run returns, so what happens
 * during it can be checked only after Run.
 */
namespace Tarvex.Host.Tests;

public sealed class LifeCycleTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_order() => TestHost.Run(host =>
    {
        var calls = new List<string>();
        // A step this short is due within a single frame; with a longer one the "a step" entry
        // would be missing.
        GameTime.PhysicsStep = 1f / 60f;
        Probe probe = new SceneObject("a").Add(new Probe(calls));
        probe.StartRoutine(Steps());
        // Destruction waits for the end of the frame, so the object still goes through each phase
        // and is disabled and destroyed last.
        probe.SceneObject.Destroy();

        host.Step();

        Assert.Equal(
            ["a wake", "a enable", "a start", "a step", "a frame", "routine", "a late", "end of frame", "a disable", "a destroy"],
            calls);
        // The C# reference outlives the object, and Alive turns it into null once the object is
        // destroyed.
        Assert.Null(probe.Alive());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            calls.Add("routine");
            yield return Wait.EndOfFrame;
            calls.Add("end of frame");
        }
    });

    /// <summary>A behaviour that becomes active during one pass starts at the head of the next, before its own callback there.</summary>
    [Theory]
    [InlineData("step", 1f / 60f, "wake enable start frame late step")]
    [InlineData("frame", 1f / 60f, "wake enable start late step frame")]
    [InlineData("late", 1f / 60f, "wake enable start step frame late")]
    [InlineData("late", 0.05f, "wake enable start frame late")]
    public void A_new_behaviour_starts_before_its_first_step_or_frame(string addedIn, float physicsStep, string expected) =>
        TestHost.Run(host =>
        {
            var calls = new List<string>();
            GameTime.PhysicsStep = physicsStep;
            // Added in the frame pass, the probe wakes and is enabled at once, starts before that
            // frame's late pass, and meets its first physics step in the second frame: "wake
            // enable start late step frame". With a step of 0.05 seconds no physics step falls due
            // in the two frames, so that row has none.
            new SceneObject("spawner").Add(new Spawner(addedIn, () => new SceneObject("new").Add(new Probe(calls))));
            host.Step();
            host.Step();

            // The object's name is cut off each entry, and Take drops the callbacks that the
            // second frame repeats.
            Assert.Equal(expected.Split(' '), calls.Select(call => call["new ".Length..]).Take(6));
        });

    [Fact]
    public void A_template_wakes_parents_first_and_only_when_complete() => TestHost.Run(host =>
    {
        var calls = new List<string>();
        SceneObject root = new Template("root", root =>
        {
            root.AddChild("child").Add(new Probe(calls));
            root.AddChild("hidden").Add(new Probe(calls)).SceneObject.SetActive(false);
            // The root's probe is added last and must still wake first. The check below it shows
            // that nothing wakes while the template is being built, and the hidden child does not
            // wake at all.
            root.Add(new Probe(calls));
            Assert.Empty(calls);
        }).Instantiate();

        // Switched off before the first step, the objects have no start or frame entries, which
        // leaves only the order of enabling and disabling, parent before child.
        root.SetActive(false);
        host.Step();
        root.SetActive(true);

        Assert.Equal(
            ["root wake", "root enable", "child wake", "child enable", "root disable", "child disable", "root enable", "child enable"],
            calls);
    });

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on() => TestHost.Run(host =>
    {
        var calls = new List<string>();
        // Added before the probe, so an exception that ended the pass would keep "b frame" out of
        // the list.
        new SceneObject("faulty").Add<Faulty>();
        new SceneObject("b").Add(new Probe(calls));

        host.Step();

        Assert.Contains("b frame", calls);
        Assert.IsType<InvalidDataException>(Assert.Single(host.TakeExceptions()));
    });

    [Fact]
    public void A_held_load_replaces_the_scene_when_allowed_and_spares_kept_objects() => TestHost.Run(
        setup => setup with
        {
            Manifest = new AppManifest
            {
                StartHooks = [() => new SceneObject("kept").KeepAcrossScenes()],
                Scenes = [new("Boot", () => _ = new SceneObject("boot")), new("Main", () => _ = new SceneObject("main"))],
            },
        },
        host =>
        {
            host.Step();
            SceneLoad load = Scenes.Load(1);
            load.AllowActivation = false;
            // However many frames pass, a held load stops at Ready and the old scene stays in
            // place.
            host.Step(5);
            Assert.Equal(SceneLoad.Ready, load.Progress);
            // The kept object was made first, by the start hook, yet is listed after the scene's
            // own roots, because it lives outside that scene.
            Assert.Equal(["boot", "kept"], Scenes.Roots.Select(root => root.Name));

            load.AllowActivation = true;
            host.Step();
            Assert.Equal(["main", "kept"], Scenes.Roots.Select(root => root.Name));

            // An additive load leaves Main active, and merging moves the loaded roots behind
            // Main's own.
            Scenes.Load("Boot", additive: true).Completed += scene => Scenes.Merge(scene, Scenes.Active);
            host.Step();
            Assert.Equal(["main", "boot"], Scenes.Active.Roots.Select(root => root.Name));
            // Kept objects belong to a scene that is not in the manifest, hence the index of -1.
            Assert.Equal(-1, Scenes.Find("kept")!.Scene.BuildIndex);
        });

    [Fact]
    public void Late_start_hooks_run_once_at_the_start_of_the_second_frame()
    {
        var calls = new List<string>();
        TestHost.Run(
            setup => setup with
            {
                Manifest = new AppManifest
                {
                    StartHooks = [() => calls.Add("start hook")],
                    LateStartHooks = [() => calls.Add("late hook")],
                    Scenes = [new("Boot", () => new SceneObject("boot").Add(new Probe(calls)))],
                },
            },
            host =>
            {
                host.Step(3);
                // Steps and late passes are filtered out to leave one entry per frame. The space
                // in " late" matters, and "late hook" stays because it ends otherwise. The hook
                // falls between the first and second "boot frame" and does not return in the
                // third.
                Assert.Equal(
                    ["start hook", "boot wake", "boot enable", "boot start", "boot frame", "late hook", "boot frame", "boot frame"],
                    calls.Where(call => !call.EndsWith(" step", StringComparison.Ordinal) && !call.EndsWith(" late", StringComparison.Ordinal)));
            });
    }

    [Fact]
    public void Messages_reach_private_methods_of_active_objects() => TestHost.Run(_ =>
    {
        var calls = new List<string>();
        var root = new SceneObject("root");
        root.AddChild("on").Add(new Probe(calls));
        root.AddChild("off").Add(new Probe(calls)).SceneObject.SetActive(false);
        // Drops the wake and enable entries, so that only messages are compared.
        calls.Clear();

        // A broadcast goes down to the children but passes over the inactive one. The argument
        // decides which Ping is called, and a name that nobody has adds nothing.
        root.Broadcast(nameof(Probe.Ping));
        Scenes.Find("on")!.Send(nameof(Probe.Ping), "a#b");
        root.Broadcast("NobodyListens");

        Assert.Equal(["on ping", "on a#b"], calls);
    });

    [Fact]
    public void Shutdown_is_a_focus_loss_that_waits_for_held_work()
    {
        var calls = new List<string>();
        TestHost.Run(_ =>
        {
            new SceneObject("a").Add(new Probe(calls));
            // Work runs as far as its delay and hands back an unfinished task. The callback then
            // returns and shutdown starts, so "a quit" could come before "work done" if the exit
            // did not wait for the task.
            Application.HoldExitFor(Work());

            async Task Work()
            {
                await Task.Delay(50);
                calls.Add("work done");
            }
        });

        Assert.Equal(
            ["a focus False", "work done", "a quit"], calls.Where(call => call is "a focus False" or "work done" or "a quit"));
    }

    private sealed class Faulty : Behaviour
    {
        protected override void OnFrame()
        {
            // Switched off before the throw, so the exception comes once however many frames
            // follow.
            Enabled = false;
            throw new InvalidDataException();
        }
    }

    /// <summary>Adds something once, in the first pass of its kind after the start of the frame of which it was made.</summary>
    private sealed class Spawner(string pass, Action add) : Behaviour
    {
        private bool _done;

        protected override void OnPhysicsStep() => AddIn("step");

        protected override void OnFrame() => AddIn("frame");

        protected override void OnLateFrame() => AddIn("late");

        private void AddIn(string current)
        {
            // The chosen pass comes round again in the second frame, so the flag keeps the
            // addition to one.
            if (current == pass && !_done)
            {
                _done = true;
                add();
            }
        }
    }

    private sealed class Probe(List<string> calls) : Behaviour
    {
        internal void Ping() => Note("ping");

        internal void Ping(string text) => Note(text);

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnPhysicsStep() => Note("step");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnFocus(bool hasFocus) => Note($"focus {hasFocus}");

        protected override void OnQuit() => Note("quit");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// Writes entries such as "a wake"; the expected lists above depend on this exact form.
        /// </summary>
        private void Note(string what) => calls.Add($"{Name} {what}");
    }
}

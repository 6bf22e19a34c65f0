/*
 * Pins down how MainThreadExecutor brings work to the main thread: the point of the frame at which
 * each queue runs, what a throwing action does to those behind it, and how promise continuations
 * wait. The tests queue work, let frames pass with host.Step, and compare what ran and in which
 * order. Focus actions are driven by Engine.SetFocus instead of by frames.
 */
using Tarvex.Host.Promises;
using Tarvex.Tools.Engine;
using static Tarvex.Tools.Engine.MainThreadExecutor;

namespace Tarvex.Core.Tests;

public sealed class MainThreadExecutorTests
{
    [Fact]
    public void Each_queue_runs_at_its_point_of_the_frame_and_new_work_waits_for_the_next() => TestHost.Run(host =>
    {
        List<string> ran = [];
        host.Step();
        ExecuteInLateUpdate(() => ran.Add("late"));
        // The inner call is made while the update queue is being drained, so its action has to
        // land in the next batch. Draining until the queue is empty would run it in the first
        // frame.
        ExecuteInUpdate(() => ExecuteInUpdate(() => ran.Add("next frame")));
        ExecuteInUpdate(() => ran.Add("frame"));
        ExecuteInFixedUpdate(() => ran.Add("physics"));

        host.Step();
        // The work was queued as late, update, physics; the frame's own order decides, not the
        // order of the calls.
        Assert.Equal(["physics", "frame", "late"], ran);
        host.Step(5);
        Assert.Equal(["physics", "frame", "late", "next frame"], ran);
    });

    [Fact]
    public void Work_from_many_threads_all_runs_on_the_main_one() => TestHost.Run(Setups.WithEmptyScene, host =>
    {
        initEngineThread(visible: true);
        int ranOnMain = 0;

        // Not awaited, because the main thread must go on stepping to drain the queue. The counter
        // needs no lock as long as all actions run on that one thread; an action run elsewhere
        // adds 0, so 5000 would not be reached.
        _ = Task.Run(() => Parallel.For(0, 5000, _ => ExecuteInUpdate(() => ranOnMain += Application.IsMainThread ? 1 : 0)));

        host.StepUntilDone(() => ranOnMain == 5000);
        Assert.Single(Scenes.FindAll<MainThreadExecutor>());
    });

    [Fact]
    public void An_action_that_throws_is_logged_and_the_rest_of_its_batch_runs() => TestHost.Run(host =>
    {
        int saves = 0;
        ExecuteInUpdate(() => throw new IOException());
        ExecuteInUpdate(() => saves++);
        ExecuteOnApplicationFocus(_ => throw new IOException());
        ExecuteOnApplicationFocus(_ => saves++);

        host.Step();
        Engine.SetFocus(false);

        // One save comes from the update queue and one from the focus change, each queued behind
        // an action that throws.
        Assert.Equal((2, 2), (saves, host.TakeExceptions().Count));
    });

    [Fact]
    public void One_shot_focus_actions_run_once_and_before_the_lasting_ones() => TestHost.Run(_ =>
    {
        List<string> ran = [];
        // An executor placed in the scene must not make a focus change count twice; the list below
        // would then hold repeated lines.
        new SceneObject("Placed by hand").Add<MainThreadExecutor>();
        ExecuteOnEachApplicationFocus(focus => ran.Add($"each {focus}"));
        ExecuteOnApplicationFocus(focus => ran.Add($"once {focus}"));

        Engine.SetFocus(false);
        Engine.SetFocus(true);

        Assert.Equal(["once False", "each False", "each True"], ran);
    });

    [Fact]
    public void Queuing_and_draining_allocate_nothing() => TestHost.Run(host =>
    {
        int runs = 0;
        Action again = null!;
        again = () =>
        {
            runs++;
            ExecuteInUpdate(again);
        };
        ExecuteInUpdate(again);
        // Ten frames first, so that buffers have grown and first-time costs are paid before the
        // measuring starts.
        host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        // The action queues itself once a frame, which gives 10 + 100 = 110 runs. It passes the
        // same delegate each time, so the test adds no allocation of its own.
        Assert.Equal((before, 110), (GC.GetAllocatedBytesForCurrentThread(), runs));
    });

    [Fact]
    public void Only_the_physics_queue_accepts_null() => TestHost.Run(host =>
    {
        ExecuteInFixedUpdate(null);

        // The null is refused in the call itself, not later when the queue is drained.
        Assert.Throws<ArgumentNullException>("action", () => ExecuteInUpdate(null!));
    });

    [Fact]
    public void Queued_work_outlives_a_destroyed_executor() => TestHost.Run(host =>
    {
        List<string> ran = [];
        IEnumerator<Wait> Routine()
        {
            yield return Wait.NextFrame;
            ran.Add("routine");
        }

        ExecuteInUpdate(() => ran.Add("early"));
        // The executor is switched off between the two calls: one action is already queued, the
        // routine is not yet started, and both must still run.
        instance!.SceneObject.SetActive(false);
        ExecuteRoutine(Routine());
        host.Step(2);

        Assert.Equal(["early", "routine"], ran);
    });

    [Fact]
    public void Promise_continuations_wait_for_the_frame() => TestHost.Run(host =>
    {
        List<string> seen = [];
        // Each continuation is queued only when the one before it has settled, so the four links
        // need several frames: the chain is still pending after two and through after four.
        Promise<string> result = Promise.Resolved()
            .ThenInMainThread(() => Promise.Resolved(2))
            .ThenInMainThread(number => Promise.Resolved($"#{number}"))
            .ThenInMainThread(seen.Add)
            .FinallyInMainThread(() => seen.Add("finally"));

        host.Step(2);
        Assert.True(result.IsPending);
        host.Step(2);
        Assert.Equal(["#2", "finally"], seen);
    });

    [Fact]
    public void A_rejection_passes_at_once_and_survives_its_handler() => TestHost.Run(host =>
    {
        var failure = new IOException();
        List<Exception> caught = [];
        Promise<int> skipped = Promise.Rejected<int>(failure).ThenInMainThread(_ => Assert.Fail("Ran after a rejection."));
        Promise<int> handled = skipped.CatchInMainThread(caught.Add);
        Promise<int> thrown = Promise.Resolved(1).ThenInMainThread(_ => throw failure);

        // No frame has passed yet: the rejection went straight through the skipped continuation,
        // while the catch handler still waits for its turn.
        Assert.Equal((failure, true), (skipped.Error, handled.IsPending));
        host.Step();

        // The handler receives the failure, yet handled is still rejected with it afterwards. The
        // last two are the error of the continuation that threw and the one exception that reached
        // the host.
        Assert.Equal([failure, failure, failure, failure], [.. caught, handled.Error, thrown.Error, .. host.TakeExceptions()]);
    });
}

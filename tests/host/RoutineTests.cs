/*
 * Checks how routines, awaited tasks and tweens spend time in a stepped host. Each test starts its
 * work inside TestHost.Run, moves the host on by frames or seconds, and compares what the work
 * recorded with the moment it was due. The routines are local iterators that write into captured
 * variables, so the test body can read their progress between steps.
 */
using Tarvex.Host.Tweening;

namespace Tarvex.Host.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// Sixty frames make a second, so 0.5 s is 30 frames. At a scale of 0.25 scaled time needs 0.5
    /// / 0.25 = 2 s, or 120 frames, while real time keeps to 30 even at a scale of 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30)]
    [InlineData(false, 0.25f, 120)]
    [InlineData(true, 0.25f, 30)]
    [InlineData(true, 0f, 30)]
    public void Half_a_second_takes_the_frames_of_its_kind_of_time(bool realTime, float scale, int frames) => TestHost.Run(host =>
    {
        GameTime.Scale = scale;
        Routine routine = NewOwner().StartRoutine(Steps());

        host.StepUntil(() => !routine.IsRunning);

        Assert.Equal(frames, GameTime.Frame);

        IEnumerator<Wait> Steps()
        {
            yield return realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
        }
    });

    [Fact]
    public void Nested_steps_and_conditions_resume_their_caller() => TestHost.Run(host =>
    {
        var seen = new List<long>();
        NewOwner().StartRoutine(Outer());

        host.Step(10);

        // Inner notes frames 0 and 1 and ends on frame 2; Outer goes on within that same frame,
        // hence the 2, and then waits for frame 7.
        Assert.Equal([0, 1, 2, 7], seen);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            seen.Add(GameTime.Frame);
            yield return Wait.Until(() => GameTime.Frame == 7);
            seen.Add(GameTime.Frame);
        }

        IEnumerator<Wait> Inner()
        {
            for (int i = 0; i < 2; i++)
            {
                seen.Add(GameTime.Frame);
                yield return Wait.EndOfFrame;
            }
        }
    });

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void A_routine_ends_with_its_object_but_outlives_a_disabled_behaviour(string fate, bool finishes) => TestHost.Run(host =>
    {
        bool finished = false;
        Owner owner = NewOwner();
        owner.StartRoutine(Steps());

        owner.Enabled = fate != "disable";
        owner.SceneObject.SetActive(fate != "deactivate");
        // Switching the object on again must not revive a routine that its deactivation ended.
        owner.SceneObject.SetActive(true);
        // The routine needs 1 s and the host runs for 2 s, so 0.2 s destroys the owner in mid-wait
        // and 5 s lies beyond the test.
        owner.SceneObject.Destroy(fate == "destroy" ? 0.2f : 5f);
        host.StepSeconds(2);

        Assert.Equal(finishes, finished);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1f);
            finished = true;
        }
    });

    [Fact]
    public void Await_resumes_on_the_main_thread_and_delays_follow_the_host_clock() => TestHost.Run(host =>
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        Task work = Work();

        // The first await ends on a pool thread in real time, so the host is stepped until its
        // continuation has run, not for a fixed number of frames.
        host.StepUntilDone(() => threads.Count == 1);
        // The delay counts host seconds: 59 leave the minute unfinished, and 1.1 more carry it
        // past 60.
        host.StepSeconds(59);
        Assert.False(work.IsCompleted);
        host.StepSeconds(1.1);

        Assert.Equal([mainThread, mainThread], threads);

        async Task Work()
        {
            await Task.Run(() => Thread.Sleep(5));
            threads.Add(Environment.CurrentManagedThreadId);
            await Task.Delay(TimeSpan.FromMinutes(1), GameTime.Clock);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    });

    [Fact]
    public void Tweens_end_exactly_loop_back_and_die_with_their_owner() => TestHost.Run(host =>
    {
        Transform rising = new SceneObject("rising").Transform;
        Transform bobbing = new SceneObject("bobbing").Transform;
        var calls = new List<string>();
        rising.TweenLocalY(300f, 0.8f).Eased(Ease.BackOut).Then(() => calls.Add("risen"));
        bobbing.TweenWorldY(0.5f, 0.5f).Eased(Ease.CircularOut).YoYo();
        Tween.After(bobbing, 3f, () => calls.Add("too late"));

        host.StepSeconds(0.5);
        // BackOut overshoots before it settles: 0.5 s into 0.8 s the rise is already above its
        // target of 300.
        Assert.InRange(rising.Position.Y, 301f, 335f);
        Assert.Equal(0.5f, bobbing.Position.Y, 0.001f);

        host.StepSeconds(0.5);
        Assert.Equal(300f, rising.Position.Y);
        Assert.Equal(0f, bobbing.Position.Y, 0.001f);

        bobbing.SceneObject.Destroy();
        GameTime.Scale = 0f;
        Tween.After(rising, 1f, () => calls.Add("in spite of the time scale"));
        // This brings the total to 4 s, past the 3 s at which the destroyed owner's call was due.
        host.StepSeconds(3);
        Assert.Equal(["risen", "in spite of the time scale"], calls);
    });

    private static Owner NewOwner() => new SceneObject("owner").Add<Owner>();

    private sealed class Owner : Behaviour;
}

/*
 * Checks the timing helpers against the test host's clock and frames: play time, sequences of
 * steps, and retries with growing delays. Sequences and retries move on only while the host steps,
 * so the expected frame numbers and times follow from the delays. Here 60 frames make one second.
 */
using Tarvex.Services.DevTools;
using Tarvex.Tools.Class;
using Tarvex.Tools.Engine;

namespace Tarvex.Core.Tests;

public sealed class TimingTests
{
    [Fact]
    public void Play_time_leaves_out_absences_but_a_gain_without_a_loss_takes_nothing() => TestHost.Run(host =>
    {
        void After(int seconds, bool hasFocus)
        {
            host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Engine.SetFocus(hasFocus);
        }

        After(10, hasFocus: false);
        // The first call comes after the focus is lost, so the timer sees only the gain at 30
        // seconds and leaves the 20 seconds of absence in.
        GameTimer.GetTime();
        After(20, hasFocus: true);
        Assert.Equal(30f, GameTimer.GetTime(), 0.01f);

        After(70, hasFocus: false);
        After(60, hasFocus: true);
        After(5, hasFocus: false);
        After(40, hasFocus: true);
        // From 30, only the 70 and 5 seconds with focus are added; the absences of 60 and 40 are
        // left out.
        Assert.Equal(105f, GameTimer.GetTime(), 0.01f);
    });

    [Fact]
    public void Steps_follow_one_another_each_after_its_own_kind_of_wait() => TestHost.Run(host =>
    {
        List<long> frames = [];
        void Mark() => frames.Add(GameTime.Frame);
        GameTime.Scale = 0.5f;

        Sequence.Create().AddAction(Mark)
            .AddFrameDelay(2).AddAction(Mark)
            .AddDelay(0.5f).AddAction(Mark)
            .AddRealTimeDelay(0.5f).AddAction(Mark)
            .AddSequence(Sequence.Create().WaitUntil(() => GameTime.Frame >= 150).AddAction(Mark))
            .Run();
        host.Step(200);

        // At half speed the scaled 0.5 seconds last 60 frames and the real 0.5 seconds 30. Each
        // wait ends one frame later than its length: 0 + 3, + 61, + 31. The condition then holds
        // at frame 150.
        Assert.Equal([0, 3, 64, 95, 150], frames);
    });

    [Fact]
    public void Passes_have_a_pause_between_them_and_none_after_the_last() => TestHost.Run(host =>
    {
        List<long> frames = [];

        var sequence = Sequence.RunRepeat(() => frames.Add(GameTime.Frame), 3, initialDelay: 0.5f, repeateRate: 1f);
        sequence.Run();
        host.StepUntil(() => !sequence.IsRunning);

        // The initial 0.5 seconds end at frame 30, and each pause takes 60 frames and one more.
        // The run is over at 153, one frame after the last pass, so no pause follows it.
        Assert.Equal([30, 91, 152, 153], [.. frames, GameTime.Frame]);
    });

    [Theory]
    [InlineData(false, "ab")]
    [InlineData(true, "a")]
    public void Stop_finishes_the_pass_and_StopNow_only_the_step(bool now, string expected) => TestHost.Run(host =>
    {
        string ran = "";
        Sequence sequence = Sequence.Create().AddAction(() => ran += "a").AddAction(() => ran += "b");
        Action stop = now ? sequence.StopNow : sequence.Stop;

        sequence.RunRepeat(Sequence.Endless);
        // The first action has already run inside RunRepeat, so Stop still lets b follow, while
        // StopNow leaves only a.
        stop();
        host.Step(10);
        // By now the sequence has ended, so this second call only gives the warning checked below.
        stop();

        Assert.Equal(expected, ran);
        Assert.Equal([$"[{(now ? "sequence" : "tholm")}]: Sequence is not Running"], host.Warnings);
    });

    [Fact]
    public void A_sequence_whose_action_threw_can_be_run_again() => TestHost.Run(host =>
    {
        Sequence sequence = Sequence.Create().AddAction(() => throw new IOException());

        sequence.Run();
        sequence.Run();

        // Two exceptions show that the second Run really ran the action and was not turned away as
        // already running.
        Assert.Equal(2, host.TakeExceptions().Count);
    });

    [Fact]
    public void A_sequence_whose_nested_routine_threw_is_no_longer_running() => TestHost.Run(host =>
    {
        Sequence sequence = Sequence.Create().WaitUntil(() => throw new IOException());
        Sequence nested = Sequence.Run(Failing());
        sequence.Run();

        host.StepSeconds(1);

        Assert.Equal((false, false, 2), (sequence.IsRunning, nested.IsRunning, host.TakeExceptions().Count));

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new IOException();
        }
    });

    [Fact]
    public void Retries_back_off_until_the_attempts_are_spent() => TestHost.Run(host =>
    {
        List<(int Failures, double Time)> attempts = [];
        ExponentialBackOff? backOff = null;
        // Attempt refers to backOff, so the variable has to exist before the object is built.
        backOff = new ExponentialBackOff(Attempt, 1f, 2f, maximumRepetition: 4);

        backOff.Start();
        host.StepSeconds(30);

        // The waits double from 1 to 2 to 4 seconds, which puts the attempts at 0, 1, 3 and 7. The
        // fourth failure uses up the limit of 4.
        Assert.Equal([(0, 0), (1, 1), (2, 3), (3, 7)], attempts);
        Assert.True(backOff is { HasFailed: true, IsPending: false });

        void Attempt(int failures)
        {
            attempts.Add((failures, Math.Round(GameTime.Scaled, 1)));
            backOff!.Failed();
        }
    });

    [Fact]
    public void Success_restores_the_first_delay_and_a_reset_cancels_the_retry() => TestHost.Run(host =>
    {
        int attempts = 0;
        var backOff = new ExponentialBackOff(_ => attempts++, 1f, 10f);

        backOff.Failed();
        backOff.Succeded();
        backOff.Failed();
        // With a factor of 10, a second failure in a row would wait longer than 1.1 seconds. One
        // attempt in that time shows that the delay is back at 1 and that the first retry was
        // dropped.
        host.StepSeconds(1.1);
        Assert.Equal(1, attempts);

        backOff.Failed();
        backOff.Reset();
        // Long enough to outlast even the tenfold delay, so a retry that was not cancelled would
        // show up.
        host.StepSeconds(20);
        Assert.Equal(1, attempts);
    });
}

using Tarvex.Host.Promises;

namespace Tarvex.Host.Tests;

public sealed class PromiseTests
{
    private readonly InvalidOperationException _failure = new("failed");

    [Fact]
    public void A_chain_waits_for_each_link_and_a_late_continuation_runs_at_once()
    {
        var first = new Promise();
        var second = new Promise<int>();
        List<string> seen = [];
        Promise<string> chain = first.Then(() => seen.Add("first")).Then(() => second).Map(number => $"#{number}").Then(seen.Add);

        first.Resolve();
        Assert.True(chain.IsPending);
        second.Resolve(7);
        chain.Then(seen.Add);

        Assert.Equal(["first", "#7", "#7"], seen);
    }

    [Fact]
    public void A_rejection_skips_continuations_until_it_is_recovered_from()
    {
        List<object> seen = [];

        Promise.Rejected<int>(_failure)
            .Then(_ => seen.Add("skipped"))
            .Finally(() => seen.Add("finally"))
            .Recover(error => error.Message.Length)
            .Then(length => seen.Add(length))
            .Catch(seen.Add)
            .Then(() => seen.Add("end"));

        Assert.Equal(["finally", 6, "end"], seen);
    }

    [Fact]
    public void A_continuation_that_throws_rejects_its_own_result_and_no_other()
    {
        var source = new Promise<int>();
        Promise<int> broken = source.Map<int>(_ => throw _failure);
        Promise<int> sound = source.Map(number => number + 1);

        source.Resolve(1);

        Assert.Same(_failure, broken.Error);
        Assert.True(sound is { IsPending: false, Error: null });
        Assert.Same(_failure, broken.Catch(error => throw error).Error);
    }

    [Fact]
    public void A_promise_settles_only_once()
    {
        Promise<int> promise = Promise.Resolved(1);

        Assert.Throws<InvalidOperationException>(() => promise.Reject(_failure));
        Assert.Null(promise.Error);
    }

    [Fact]
    public void Done_logs_a_rejection_that_nobody_handled() => TestHost.Run(host =>
    {
        Promise.Rejected<int>(new TimeoutException()).Done();

        Assert.IsType<TimeoutException>(Assert.Single(host.TakeExceptions()));
    });
}

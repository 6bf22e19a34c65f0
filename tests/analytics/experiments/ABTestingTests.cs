using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.MetaGame.UserDataInfos;
using Tarvex.TVK.ABTesting;

namespace Tarvex.Analytics.Tests;

public sealed class ABTestingTests
{
    private const string Test = "Level_Speed-v2";

    [Fact]
    public void A_group_is_drawn_and_reported_once_and_kept_across_restarts()
    {
        using var data = new TempFolder();
        TestHost.Run(data, host =>
        {
            Recorder recorder = Rig.Record();
            ABTesting testing = Start(new() { groups = [new("A", 0), new("B_1", 1)] });

            Assert.Equal("B_1", testing.GetGroup(Test));
            Assert.Equal("B_1", testing.GetGroup(Test));
            Assert.Null(testing.GetGroup(Test.ToLowerInvariant()));
            Assert.Equal(["ab levelspeedv2 b1"], recorder.Names);
        });
        TestHost.Run(data, host =>
        {
            Recorder recorder = Rig.Record();

            Assert.Equal("B_1", Start(TwoGroups()).GetGroup(Test));
            Assert.Empty(recorder.Events);
        });
    }

    [Fact]
    public void Groups_are_drawn_by_weight_and_afresh_once_the_stored_one_is_removed() => TestHost.Run(host =>
    {
        ABTesting testing = Start(new() { groups = [new(0, 1), new(1, 3)] });

        int inA = Enumerable.Range(0, 1000).Count(_ => testing.SetMyGroup(Test, "none") is null && testing.GetGroup(Test) == "A");

        Assert.InRange(inA, 200, 300);
    });

    [Theory]
    [InlineData(false, 2, "A")]
    [InlineData(true, 2, "B")]
    [InlineData(true, 0, null)]
    public void Only_a_returning_player_is_forced_into_a_group(bool isReturning, int position, string? group) => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        if (isReturning)
        {
            DataCache.CacheValue(UserDataInfos.FIRST_VERSION_PLAYED, "0.9.0");
        }

        ABTesting testing = Start(new() { groups = [new(0, 1), new(1, 0)], forceGroupToOldUser = true, indexOldUserGroup = position });

        Assert.Equal(group, testing.GetGroup(Test));
        Assert.Equal(group is null ? 0 : 1, recorder.Events.Count);
    });

    [Theory]
    [InlineData("B", false, 1, "A", "A")]
    [InlineData("B", true, 1, "B", "B")]
    [InlineData(null, true, 1, null, "")]
    [InlineData("B", false, 0, null, "B")]
    [InlineData("B", false, 3, null, "B")]
    public void A_finished_test_draws_and_reports_nothing(string? before, bool keep, int position, string? group, string stored) =>
        TestHost.Run(host =>
        {
            Recorder recorder = Rig.Record();
            ABTestingConfig test = TwoGroups();
            test.finishedConfig = new() { isABTestFinished = true, keepTheirGroups = keep, indexKeepedGroup = position };
            ABTesting testing = Start(test);
            testing.SetMyGroup(Test, before);

            Assert.Equal(group, testing.GetGroup(Test));
            Assert.Equal(stored, (string?)DataCache.GetValue("AB_GROUP_" + Test, ""));
            Assert.Empty(recorder.Events);
            Assert.Equal(position == 3, host.Warnings.Contains($"[tholm]: Group index 2 does not exist in AB testing {Test}"));
        });

    [Fact]
    public void A_test_that_cannot_give_the_group_that_is_due_says_so() => TestHost.Run(host =>
    {
        DataCache.CacheValue(UserDataInfos.FIRST_VERSION_PLAYED, "0.9.0");
        var test = new ABTestingConfig { groups = [new(0, 0)] };
        ABTesting testing = Start(test);
        string Failure() => Assert.Throws<InvalidOperationException>(() => testing.GetGroup(Test)).Message;

        Assert.Equal($"You need to add groups in your AB test : {Test}", Failure());
        (test.forceGroupToOldUser, test.indexOldUserGroup) = (true, 2);
        Assert.Equal($"Group index 1 does not exist in AB test {Test}", Failure());
    });

    [Fact]
    public void Rules_that_name_no_group_are_reported_at_the_start() => TestHost.Run(host =>
    {
        Start(new() { forceGroupToOldUser = true, finishedConfig = { isABTestFinished = true } });
        host.Step();

        Assert.Equal(
            [
                $"[ABTesting] You need to select a group for the old users for AB test : {Test}",
                $"[ABTesting] You need to select an option when AB Test is finished, for ab test : {Test}",
            ],
            host.Errors);
    });

    [Theory]
    [InlineData(-3, "A")]
    [InlineData(25, "Z")]
    [InlineData(26, "OTHER")]
    public void A_group_is_named_by_its_letter(int index, string name) =>
        Assert.Equal(name, ABTestingConfig.Group.GetGroupKey(index));

    private static ABTestingConfig TwoGroups() => new() { groups = [new(0, 1), new(1, 1)] };

    private static ABTesting Start(ABTestingConfig test)
    {
        test.ABTestName = Test;
        return new SceneObject("Experiments").Add(new ABTesting { ABTestingConfigs = [test] });
    }
}

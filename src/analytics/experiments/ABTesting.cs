/*
 * Assigns players to test groups and keeps the assignment in the data cache, keyed by test name.
 * GetGroup is the main path: a stored group wins while the test runs, otherwise Join stores and
 * reports one that comes from OldUserGroup or Draw. A finished test skips both and either leaves
 * the stored group alone or replaces it with the kept one. SetMyGroup writes the same cache entry
 * directly, so GetGroup picks up its choice.
 */
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.MetaGame.UserDataInfos;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Extensions;

namespace Tarvex.TVK.ABTesting;

/// <summary>Puts the player into a group of a test when it is first asked for, reports that once, and remembers it.</summary>
public sealed class ABTesting : EngineSingleton<ABTesting>
{
    private const string CheckProbabilities = "Check if the probabilities are well informed for AB test ";

    public List<ABTestingConfig> ABTestingConfigs = [];

    /// <summary>
    /// Uses the name as configured, not the form that Formatter gives it, so renaming a test cuts
    /// players off from their stored groups.
    /// </summary>
    public static string GetABDataCacheKey(string abTestName) => "AB_GROUP_" + abTestName;

    /// <summary>The stored group; empty when there is none.</summary>
    public static string GetABGroupDataCache(string abTestName) => (string?)DataCache.GetValue(GetABDataCacheKey(abTestName)) ?? "";

    /// <summary>Makes one word of a name, since blanks separate the test from the group in the event's name.</summary>
    public static string Formatter(string value) => string.Concat(value.Where(letter => letter is not (' ' or '_' or '-')));

    public static void SetIronSourceSegment(string abTestName, string? groupName)
    {
        if (groupName is null)
        {
            TholmLog.LogWarning(LogSource.ABTesting, CheckProbabilities + abTestName);
        }
    }

    /// <summary>The player's group, or null when the test is unknown or gives none.</summary>
    /// <exception cref="InvalidOperationException">A group is due, but the test lacks the groups for it.</exception>
    public string? GetGroup(string abTestName)
    {
        if (FindTest(abTestName) is not { } test)
        {
            TholmLog.Log(LogSource.ABTesting, "No AB test with name : " + abTestName);
            return null;
        }

        bool isReturning = !UserDataInfos.Instance.IsFirstSession;
        // Empty text becomes null so that the assignment further down runs just for players
        // without a group. Old-user rules, weights and their exceptions therefore do not touch a
        // player who has one.
        string? group = GetABGroupDataCache(abTestName) is { Length: > 0 } stored ? stored : null;
        if (test.finishedConfig.isABTestFinished)
        {
            // With keepTheirGroups a player without a group gets null and no draw. Otherwise the
            // kept group overwrites the stored one, without an event.
            return test.finishedConfig.keepTheirGroups ? group : JoinKeptGroup(test);
        }

        group ??= Join(test, isReturning && test.forceGroupToOldUser ? OldUserGroup(test) : Draw(test));
        if (group is not null)
        {
            SetIronSourceSegment(Formatter(abTestName), Formatter(group));
        }

        return group;
    }

    /// <summary>Chooses the group by hand, without an event. A name that the test lacks leaves the player without one.</summary>
    public ABTestingConfig.Group? SetMyGroup(string abTestName, string? groupName)
    {
        if (FindTest(abTestName) is not { } test)
        {
            return null;
        }

        ABTestingConfig.Group? group = test.groups.Find(candidate => candidate.groupName == groupName);
        if (group is null)
        {
            // The player is without a group until GetGroup is called again; on a running test that
            // call assigns one afresh and reports it.
            DataCache.RemoveOne(GetABDataCacheKey(abTestName));
        }
        else
        {
            Store(test, group.groupName);
        }

        return group;
    }

    /// <summary>
    /// Reports positions that were left unset, since these count from 1. A position beyond the list
    /// is not noticed here but when a group is asked for.
    /// </summary>
    protected override void OnStart()
    {
        foreach (ABTestingConfig test in ABTestingConfigs)
        {
            if (test is { forceGroupToOldUser: true, indexOldUserGroup: <= 0 })
            {
                Log.Error("[ABTesting] You need to select a group for the old users for AB test : " + test.ABTestName);
            }

            if (test.finishedConfig is { isABTestFinished: true, keepTheirGroups: false, indexKeepedGroup: <= 0 })
            {
                Log.Error("[ABTesting] You need to select an option when AB Test is finished, for ab test : " + test.ABTestName);
            }
        }
    }

    private static void Store(ABTestingConfig test, string? group) =>
        DataCache.CacheValue(GetABDataCacheKey(test.ABTestName), group);

    /// <summary>
    /// Storing is what makes the event a single one, as the next GetGroup finds the group and does
    /// not come here. Test "shop_price" with group "B" sends "ab shopprice B", which the hub turns
    /// into lower case. Without a hub the group is stored and no event follows. A null group is not
    /// stored, so the next call tries again.
    /// </summary>
    private static string? Join(ABTestingConfig test, string? group)
    {
        if (group is null)
        {
            TholmLog.Log(CheckProbabilities + test.ABTestName);
            return null;
        }

        Store(test, group);
        Registry.Find<AnalyticsCenter>()?.SendGamePlayEvent($"ab {Formatter(test.ABTestName)} {Formatter(group)}");
        return group;
    }

    private static string? JoinKeptGroup(ABTestingConfig test)
    {
        // Position 2 becomes index 1. With two groups, position 3 gives index 2, a warning and
        // null; position 0 gives -1 and null without a warning, since OnStart has already logged
        // it.
        int index = test.finishedConfig.indexKeepedGroup - 1;
        if (index >= test.groups.Count)
        {
            TholmLog.LogWarning($"Group index {index} does not exist in AB testing {test.ABTestName}");
        }

        if (!test.groups.IsInRange(index))
        {
            return null;
        }

        Store(test, test.groups[index].groupName);
        return test.groups[index].groupName;
    }

    /// <summary>
    /// With two groups, position 2 yields the second one, position 0 yields null, so that Join
    /// assigns nothing, and position 3 throws.
    /// </summary>
    private static string? OldUserGroup(ABTestingConfig test) => (test.indexOldUserGroup - 1) switch
    {
        < 0 => null,
        int index when index < test.groups.Count => test.groups[index].groupName,
        int index => throw new InvalidOperationException($"Group index {index} does not exist in AB test {test.ABTestName}"),
    };

    private static string? Draw(ABTestingConfig test)
    {
        // Puts each name in as often as its weight says: A with 1 and B with 3 make a bag of four,
        // three of them B. A weight of 0 keeps a group out, and a negative one makes Repeat throw.
        List<string?> bag = [.. test.groups.SelectMany(group => Enumerable.Repeat(group.groupName, group.probability))];
        return bag.Count > 0
            ? bag.RandomElement()
            : throw new InvalidOperationException("You need to add groups in your AB test : " + test.ABTestName);
    }

    private ABTestingConfig? FindTest(string name) => ABTestingConfigs.Find(test => test.ABTestName == name);
}

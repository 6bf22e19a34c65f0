/*
 * Holds the per-mode counters that tell a first attempt at a level from a replay. They are read
 * from saved JSON at construction, changed by CountStart and CountClear, and handed back by ToJSON
 * under the same member names; storing them is left to the caller. IsNew is the test on which the
 * counting rests.
 */
using System.Globalization;
using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>For each mode: the highest level cleared, the attempts at a new one since, and the replays of each.</summary>
internal sealed class RunCounters(JSONObject? saved)
{
    private const string RetriesMember = "numberOfRetries";
    private const string ClearedMember = "lastStageCleared";
    private const string AttemptsMember = "numberOfAttempt";
    private const int NoneCleared = -1;

    private readonly Dictionary<string, int> _numberOfRetry = Read(saved, RetriesMember);
    private readonly Dictionary<string, int> _lastStageCleared = Read(saved, ClearedMember);
    private readonly Dictionary<string, int> _numberOfAttempt = Read(saved, AttemptsMember);

    /// <summary>
    /// With level 4 cleared, 4 is a replay and 5 is new. A mode without an entry counts as -1, so
    /// level 0 is new there.
    /// </summary>
    public bool IsNew(string mode, int level) => _lastStageCleared.GetValueOrDefault(mode, NoneCleared) < level;

    public int Attempts(string mode) => _numberOfAttempt.GetValueOrDefault(mode);

    public int Retries(string mode, int level) => _numberOfRetry.GetValueOrDefault(RetryKey(mode, level));

    /// <summary>
    /// One start raises exactly one of the two counters: attempts for a new level, retries for a
    /// cleared one. The other is written back unchanged, which also creates its entry.
    /// </summary>
    public void CountStart(string mode, int level)
    {
        bool isNew = IsNew(mode, level);
        _lastStageCleared.TryAdd(mode, NoneCleared);
        _numberOfAttempt[mode] = Attempts(mode) + (isNew ? 1 : 0);
        _numberOfRetry[RetryKey(mode, level)] = Retries(mode, level) + (isNew ? 0 : 1);
    }

    /// <summary>
    /// Sets the level without comparing, so the caller must check IsNew first or the highest level
    /// could go down.
    /// </summary>
    public void CountClear(string mode, int level) => (_lastStageCleared[mode], _numberOfAttempt[mode]) = (level, 0);

    public JSONObject ToJSON() => new()
    {
        { RetriesMember, _numberOfRetry.ConvertToJSON() },
        { ClearedMember, _lastStageCleared.ConvertToJSON() },
        { AttemptsMember, _numberOfAttempt.ConvertToJSON() },
    };

    /// <summary>
    /// Part of the saved data: the invariant culture gives the same key whatever language the
    /// device is set to.
    /// </summary>
    private static string RetryKey(string mode, int level) => mode + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Without saved data, or with a member that is no JSON object, the counter starts empty.
    /// </summary>
    private static Dictionary<string, int> Read(JSONObject? saved, string member) =>
        (saved?[member] as JSONObject ?? []).ToDictionary(counter => counter.Key, counter => (int)counter.Value);
}

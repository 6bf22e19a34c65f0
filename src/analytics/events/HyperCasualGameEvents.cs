/*
 * Reports runs to the analytics hub and keeps the counters behind those reports. StartGame notes
 * the time, leaves mode and level on the hub and counts the start; EndGame reads all three back,
 * so the two must be called in that order and one run at a time. The counters are loaded from the
 * cache on first use, changed in memory and written back when a run ends. Whether a level is new
 * for its mode decides if an end is reported as an attempt or as a retry.
 */
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Engine;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>Stock events for the start and the end of a run. A custom parameter never replaces a stock one.</summary>
public static class HyperCasualGameEvents
{
    public const string CACHE_KEY = "HC_GAME_EVENTS_CACHEKEY";

    public const string PLAY_SKIN = "play skin";
    public const string GAME_STARTED = "start game";
    public const string GAME_ENDED = "end game";
    public const string GAME_ATTEMPT = "game attempt";
    public const string GAME_REACHED = "game reached";
    public const string GAME_RETRY = "game retry";
    public const string GAME_SCORE = "game score";
    public const string GAME_TIME = "game time";

    private const string None = "NONE";
    /// <summary>
    /// EndGameFailed passes this value, as EndGameSuccess does by default, so the end event and the
    /// score event then both carry -1.
    /// </summary>
    private const float NoScore = -1f;
    private const int FullCompletion = 100;

    private static float _timeGameStarted;

    private static AnalyticsCenter analyticsCenter => field ??= Registry.Hub;

    /// <summary>
    /// Read from the cache once per process; from then on the copy in memory is the one that
    /// counts, and Save writes it over the stored one.
    /// </summary>
    private static RunCounters Counters => field ??= Init();

    private static List<string> AllButAmplitude => AnalyticsCenter.GetGamePlayProviders(ProvidersNaming.AMPLITUDE);

    public static void StartGame(string modeName, int level, Dictionary<string, object?>? customParameters = null) =>
        StartGame(modeName, level, skinName: null, customParameters);

    /// <summary>Also names the mode and the level in every event from now on.</summary>
    public static void StartGame(string modeName, int level, string? skinName, Dictionary<string, object?>? customParameters = null)
    {
        // Checked before anything is changed, so a null mode leaves the clock, the hub and the
        // counters as they were.
        ArgumentNullException.ThrowIfNull(modeName);
        _timeGameStarted = GameTimer.GetTime();
        (analyticsCenter.lastModeNameStarted, analyticsCenter.lastLevelStarted) = (modeName, level);
        // Must come before the event below, which reads the counters: the first start of a new
        // level then reports attempt 1 and retry 0. After that level is cleared, starting it again
        // reports attempt 0 and retry 1.
        Counters.CountStart(modeName, level);

        if (skinName is not null)
        {
            analyticsCenter.SendEvent(PLAY_SKIN, AllButAmplitude, parameters: new() { ["name"] = skinName });
        }

        SendWith(customParameters, GAME_STARTED, new()
        {
            ["skin name"] = skinName ?? None,
            ["attempt"] = Counters.Attempts(modeName),
            ["retry"] = Counters.Retries(modeName, level),
        });
    }

    public static void EndGameSuccess(float score = NoScore, Dictionary<string, object?>? customParameters = null) =>
        EndGame(COMPLETION_STATUS.COMPLETE, score, deathItem: null, FullCompletion, customParameters);

    public static void EndGameFailed(string? deathItem, int completionRate, Dictionary<string, object?>? customParameters = null) =>
        EndGame(COMPLETION_STATUS.FAIL, NoScore, deathItem, completionRate, customParameters);

    /// <exception cref="InvalidOperationException">No run was started; its end is reported but not counted.</exception>
    public static void EndGame(
        COMPLETION_STATUS status, float score, string? deathItem, int completionRate = 1,
        Dictionary<string, object?>? customParameters = null)
    {
        float seconds = GameTimer.GetTime() - _timeGameStarted;
        SendWith(customParameters, GAME_ENDED, new()
        {
            ["score"] = score,
            ["status"] = status.ToString(),
            ["death item"] = deathItem ?? None,
            ["completion"] = completionRate,
            ["time"] = seconds,
        });
        analyticsCenter.SendEvent(GAME_SCORE, AllButAmplitude, parameters: new() { ["score"] = score });

        string mode = analyticsCenter.lastModeNameStarted
            ?? throw new InvalidOperationException("A run has ended that was never started.");
        // Mode and level come from the hub as the latest StartGame left them, so the end is
        // credited to the run started last.
        CountEnd(mode, analyticsCenter.lastLevelStarted, status);
        Save();
        analyticsCenter.SendEvent(GAME_TIME, AllButAmplitude, seconds);
    }

    private static RunCounters Init() => new(DataCache.GetJSONObject(CACHE_KEY));

    private static void Save() => DataCache.CacheJSONObject(CACHE_KEY, Counters.ToJSON());

    /// <summary>
    /// The order matters for a new level: CountClear sets the attempts to 0, so they must be sent
    /// first. A level cleared on its third start sends 3 as the attempt value, then is reported as
    /// reached and becomes the highest one cleared. A failed end keeps the attempts, and the next
    /// start adds to them. A level already cleared is a retry, however it ended.
    /// </summary>
    private static void CountEnd(string mode, int level, COMPLETION_STATUS status)
    {
        if (!Counters.IsNew(mode, level))
        {
            analyticsCenter.SendEvent(GAME_RETRY, AllButAmplitude);
            return;
        }

        analyticsCenter.SendEvent(GAME_ATTEMPT, AllButAmplitude, Counters.Attempts(mode));
        if (status == COMPLETION_STATUS.COMPLETE)
        {
            analyticsCenter.SendEvent(GAME_REACHED, AllButAmplitude);
            Counters.CountClear(mode, level);
            analyticsCenter.SetUserProperty(GAME_REACHED, level, AllButAmplitude).Forget();
        }
    }

    private static void SendWith(Dictionary<string, object?>? custom, string eventName, Dictionary<string, object?> parameters)
    {
        // The stock map is built anew for each call and is the one the hub changes in place, so
        // the caller's own map is not handed on.
        parameters.Add(custom ?? [], replace: false);
        analyticsCenter.SendGamePlayEvent(eventName, parameters: parameters);
    }
}

using Vo;

namespace GhoulDash;

/// <summary>Reports each level's start and outcome to the partner's statistics, and counts the run's zombie hits.</summary>
public sealed class AnalyticsManager : Behaviour
{
    private const string HitsKey = "playerhit";
    private const string NoScore = "";

    internal readonly Dictionary<string, object> _levelDict = [];
    internal int _playerGetHit;

    public static AnalyticsManager Instance => SceneInstance<AnalyticsManager>.Required;

    /// <summary>Becomes the instance, or goes away when an earlier boot has left one.</summary>
    public void Init()
    {
        if (!SceneInstance<AnalyticsManager>.Register(this))
        {
            SceneObject.Destroy();
        }
    }

    /// <param name="level">Counted from 1, here and in the outcomes.</param>
    public void OnGameStart(int level)
    {
        _playerGetHit = 0;
        TjManager.Instance?.StartLevel(LevelId(level));
    }

    public void OnGameWin(int level)
    {
        _levelDict[HitsKey] = _playerGetHit;
        TjManager.Instance?.FinishLevel(LevelId(level), NoScore);
    }

    public void OnGameLose(int level)
    {
        _levelDict[HitsKey] = _playerGetHit;
        TjManager.Instance?.FailLevel(LevelId(level), NoScore);
    }

    public void UpdatePlayerHitCount() => _playerGetHit++;

    private static string LevelId(int level) => $"L_{level.ToText()}";
}

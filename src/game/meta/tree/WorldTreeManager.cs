namespace GhoulDash;

/// <summary>Keeps the level of each element in the preferences, and knows what the next one costs.</summary>
public sealed class WorldTreeManager : Behaviour
{
    public const int MaxLevel = 10;

    // Saved games rely on the small "y".
    private const string goldKey = "GOLDKEy";
    private const string woodKey = "WOODKEY";
    private const string waterKey = "WATERKEY";
    private const string fireKey = "FIREKEY";
    private const string soilKey = "SOILKEY";

    private readonly int[] cost = [1, 5, 10, 30, 40, 50, 100, 120, 140, 200];

    public event Action? lvChange;

    public static WorldTreeManager instance => SceneInstance<WorldTreeManager>.Required;

    public int GetLv(WtType type) => Math.Max(Preferences.GetInt(GetKeyByType(type)), 0);

    /// <summary>The energy that the step up from this level costs.</summary>
    public int GetCostByLv(int lv) => cost[Math.Clamp(lv, 0, cost.Length - 1)];

    public void AddLv(WtType type)
    {
        int level = GetLv(type) + 1;
        Preferences.SetInt(GetKeyByType(type), level);
        if (Enum.IsDefined(type))
        {
            HonorManager.instance.SetHonorProgress(HonorType.gold + (int)type, level);
        }

        lvChange?.Invoke();
    }

    public string GetKeyByType(WtType type) => type switch
    {
        WtType.gold => goldKey,
        WtType.wood => woodKey,
        WtType.water => waterKey,
        WtType.fire => fireKey,
        WtType.soil => soilKey,
        _ => ReportUnknownElement(),
    };

    protected override void OnWake() => SceneInstance<WorldTreeManager>.Register(this);

    private static string ReportUnknownElement()
    {
        Log.Error("数据出现问题");
        return "";
    }
}

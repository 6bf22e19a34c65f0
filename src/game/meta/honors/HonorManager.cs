namespace GhoulDash;

/// <summary>Keeps each honor's counter and its last claimed tier in the preferences.</summary>
public sealed class HonorManager : Behaviour
{
    private const int NoTier = -1;

    /// <summary>In display order.</summary>
    internal HonorItem[] allData = [];

    public static HonorManager instance => SceneInstance<HonorManager>.Required;

    public int GetHonorProgress(HonorType type) => Math.Max(Preferences.GetInt(ProgressKey(type)), 0);

    public void SetHonorProgress(HonorType type, int val) => Preferences.SetInt(ProgressKey(type), val);

    /// <summary>The counter stops at the largest number rather than wrap around.</summary>
    public void AddHonorProgress(HonorType type, int val) =>
        SetHonorProgress(type, int.CreateSaturating((long)GetHonorProgress(type) + val));

    public int GetHonorGotLv(HonorType type) => Math.Max(Preferences.GetInt(GotKey(type), NoTier), NoTier);

    public void AddHonorGotLv(HonorType type, int val) => Preferences.SetInt(GotKey(type), GetHonorGotLv(type) + val);

    public HonorStanding GetStanding(HonorItem honor) => new(honor, GetHonorProgress(honor.type), GetHonorGotLv(honor.type));

    /// <summary>Whether any reward waits to be claimed.</summary>
    public bool CheckCanget() => allData.Any(honor => GetStanding(honor).IsClaimable);

    /// <summary>The honors with a reward waiting, then those under way, then the completed ones.</summary>
    public List<HonorItem> GetData() =>
    [
        .. allData.Select(GetStanding)
            .OrderBy(standing => standing.IsCompleted)
            .ThenByDescending(standing => standing.IsClaimable)
            .Select(standing => standing.Honor),
    ];

    public string GetKeyByType(HonorType type)
    {
        if (!Enum.IsDefined(type))
        {
            Log.Error("数据绝对有问题!");
            return "";
        }

        return $"HONOR{type.ToString().ToUpperInvariant()}";
    }

    protected override void OnWake() => SceneInstance<HonorManager>.Register(this);

    private string ProgressKey(HonorType type) => $"{GetKeyByType(type)}PROGRESS";

    private string GotKey(HonorType type) => $"{GetKeyByType(type)}GOT";
}

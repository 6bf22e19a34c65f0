namespace GhoulDash;

/// <summary>Draws the power-up that a pickup turns out to be, and counts it towards its honor.</summary>
public sealed class GameItemManager : Behaviour
{
    /// <summary>In the order of the draw (shield, shoes, horn), each with the honor that it counts for.</summary>
    internal IReadOnlyList<(GameItemType Type, HonorType Honor)> kinds = null!;

    private List<GameItemType> allType = [];

    public event Action<GameItemType>? getItem;

    public static GameItemManager instance => SceneInstance<GameItemManager>.Required;

    public void GotGameItem()
    {
        int drawn = GlobalRandom.Range(0, allType.Count);
        getItem?.Invoke(allType[drawn]);
        HonorManager.instance.AddHonorProgress(kinds[drawn].Honor, 1);
    }

    protected override void OnWake()
    {
        allType = [.. kinds.Select(kind => kind.Type)];
        SceneInstance<GameItemManager>.Register(this);
    }
}

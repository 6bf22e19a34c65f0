namespace GhoulDash;

/// <summary>Draws the power-up that a pickup turns out to be, and counts it towards its honor.</summary>
/// <param name="kinds">
/// In the order of the draw (shield, shoes, horn, then any added since), each with the honor that it counts for.
/// </param>
public sealed class GameItemManager(IReadOnlyList<(GameItemType Type, HonorType Honor)> kinds) : Behaviour
{
    private readonly List<GameItemType> allType = [.. GameItemTypes.EachOnce(kinds.Select(kind => kind.Type), "The pickup draw")];
    private readonly HonorType[] _honors = [.. kinds.Select(kind => kind.Honor)];

    public event Action<GameItemType>? getItem;

    public static GameItemManager instance => SceneInstance<GameItemManager>.Required;

    public void GotGameItem()
    {
        int drawn = GlobalRandom.Range(0, allType.Count);
        getItem?.Invoke(allType[drawn]);
        HonorManager.instance.AddHonorProgress(_honors[drawn], 1);
    }

    protected override void OnWake() => SceneInstance<GameItemManager>.Register(this);
}

namespace GhoulDash;

/// <summary>Draws the power-up that a pickup turns out to be, and counts it towards its honor.</summary>
public sealed class GameItemManager : Behaviour
{
    private readonly List<GameItemType> allType = [GameItemType.shield, GameItemType.shoes, GameItemType.horn];

    public event Action<GameItemType>? getItem;

    public static GameItemManager instance => SceneInstance<GameItemManager>.Required;

    public void GotGameItem()
    {
        GameItemType item = allType[GlobalRandom.Range(0, allType.Count)];
        getItem?.Invoke(item);
        HonorManager.instance.AddHonorProgress(HonorFor(item), 1);
    }

    protected override void OnWake() => SceneInstance<GameItemManager>.Register(this);

    private static HonorType HonorFor(GameItemType item) => item switch
    {
        GameItemType.shoes => HonorType.shoes,
        GameItemType.shield => HonorType.shield,
        _ => HonorType.horn,
    };
}

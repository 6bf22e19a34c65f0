namespace GhoulDash.Content.Worlds;

/// <summary>Marks the root of a world's scenery, and announces that world whenever it is switched on.</summary>
internal sealed class WorldScenery(World world) : Component
{
    public static event Action? ShownChanged;

    public static World Shown { get; private set; }

    public World World => world;

    protected override void OnEnable()
    {
        Shown = world;
        ShownChanged?.Invoke();
    }
}

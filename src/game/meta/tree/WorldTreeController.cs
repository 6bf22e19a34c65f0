using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash;

/// <summary>The 3D world tree: its decorations, its stage of growth and its camera follow the elements' levels.</summary>
public sealed class WorldTreeController : Behaviour
{
    // Each holds an element's decorations, in order of appearance.
    internal Transform itemGold = null!;
    internal Transform itemWood = null!;
    internal Transform itemWater = null!;
    internal Transform itemFire = null!;
    internal Transform itemSoil = null!;

    /// <summary>Holds one model for each stage.</summary>
    internal Transform tree = null!;

    internal Camera wtCamera = null!;
    internal ParticleSystem fx = null!;

    /// <summary>The level at which each of an element's decorations appears.</summary>
    private readonly int[] norLimit = [1, 4, 7, 10];

    /// <summary>The level that all five elements must reach for each stage.</summary>
    private readonly int[] treeLimit = [1, 5, 10];

    public void InitObj()
    {
        SetItem(itemGold, WtType.gold);
        SetItem(itemWood, WtType.wood);
        SetItem(itemWater, WtType.water);
        SetItem(itemFire, WtType.fire);
        SetItem(itemSoil, WtType.soil);
        SetTree(tree);
    }

    protected override void OnWake() => wtCamera.SceneObject.Add(new TreeCamera(wtCamera, fx, Stage));

    protected override void OnEnable()
    {
        InitObj();
        WorldTreeManager.instance.lvChange += InitObj;
    }

    protected override void OnDisable() => WorldTreeManager.instance.lvChange -= InitObj;

    /// <summary>The index of the highest limit that the level reaches, or -1.</summary>
    private static int Reached(int[] limits, int level) => Array.FindLastIndex(limits, limit => level >= limit);

    /// <summary>The stage that the weakest element has reached, or -1 before the first.</summary>
    private int Stage() => Reached(treeLimit, Enum.GetValues<WtType>().Min(WorldTreeManager.instance.GetLv));

    private void SetItem(Transform parent, WtType type)
    {
        int last = Reached(norLimit, WorldTreeManager.instance.GetLv(type));
        for (int i = 0; i < parent.ChildCount; i++)
        {
            parent.Children[i].SceneObject.SetActive(i <= last);
        }
    }

    private void SetTree(Transform models)
    {
        int stage = Stage();
        for (int i = 0; i < models.ChildCount; i++)
        {
            models.Children[i].SceneObject.SetActive(i == stage);
        }
    }
}

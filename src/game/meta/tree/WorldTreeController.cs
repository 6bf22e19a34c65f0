using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;
using Tarvex.Host.Tweening;

namespace GhoulDash;

/// <summary>The 3D world tree: its decorations, its stage of growth and its camera follow the elements' levels.</summary>
public sealed class WorldTreeController : Behaviour
{
    private const float CameraMoveSeconds = 2f;
    private const float DesignAspect = 9f / 16f;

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

    // For each stage: the field of view and the Euler angles in degrees, and the local position.
    private readonly int[] cameraDis = [25, 35, 45];
    private readonly Vector3[] cameraRot = [new(15f, 90f, 0f), new(22.5f, 90f, 0f), new(30f, 90f, 0f)];
    private readonly Vector3[] cameraPos = [new(-135.61f, 20f, -40.2f), new(-135.61f, 30f, -40.2f), new(-135.61f, 42f, -40.2f)];

    private int curDisIndex;
    private int lastIndex;
    private bool firstIn = true;

    public void InitObj()
    {
        SetItem(itemGold, WtType.gold);
        SetItem(itemWood, WtType.wood);
        SetItem(itemWater, WtType.water);
        SetItem(itemFire, WtType.fire);
        SetItem(itemSoil, WtType.soil);
        SetTree(tree);
    }

    /// <summary>The stage's field of view, widened on a screen narrower than 9:16 so that the tree keeps its width.</summary>
    public float MainCameraAdjust() => cameraDis[curDisIndex] * MathF.Max(1f, DesignAspect / Screen.Aspect);

    protected override void OnEnable()
    {
        firstIn = true;
        InitObj();
        WorldTreeManager.instance.lvChange += InitObj;
    }

    protected override void OnDisable()
    {
        WorldTreeManager.instance.lvChange -= InitObj;
        StopCamera();
    }

    /// <summary>The index of the highest limit that the level reaches, or -1.</summary>
    private static int Reached(int[] limits, int level) => Array.FindLastIndex(limits, limit => level >= limit);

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
        int stage = Reached(treeLimit, Enum.GetValues<WtType>().Min(WorldTreeManager.instance.GetLv));
        if (stage > 0)
        {
            curDisIndex = stage;
        }

        if (firstIn)
        {
            firstIn = false;
            lastIndex = stage;
            PlaceCamera();
        }
        else
        {
            SetCamera();
        }

        if (stage != lastIndex)
        {
            fx.Play();
            lastIndex = curDisIndex;
        }

        for (int i = 0; i < models.ChildCount; i++)
        {
            models.Children[i].SceneObject.SetActive(i == stage);
        }
    }

    private void PlaceCamera()
    {
        wtCamera.FieldOfView = MainCameraAdjust();
        wtCamera.Transform.LocalPosition = cameraPos[curDisIndex];
        wtCamera.Transform.LocalRotation = Rotations.FromEuler(cameraRot[curDisIndex]);
    }

    private void SetCamera()
    {
        StopCamera();
        Tween.Value(wtCamera, wtCamera.FieldOfView, MainCameraAdjust(), CameraMoveSeconds, angle => wtCamera.FieldOfView = angle);
        wtCamera.Transform.TweenLocalPosition(cameraPos[curDisIndex], CameraMoveSeconds);
        wtCamera.Transform.TweenLocalRotation(Rotations.FromEuler(cameraRot[curDisIndex]), CameraMoveSeconds);
    }

    private void StopCamera()
    {
        Tween.StopAll(wtCamera);
        Tween.StopAll(wtCamera.Transform);
    }
}

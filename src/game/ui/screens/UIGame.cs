using Tarvex.Host.Tweening;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The in-run screen's banner, which names a power-up for a moment after it has been picked up.</summary>
public sealed class UIGame : UIPanel
{
    private const float FadeSeconds = 0.3f;
    private const float HoldSeconds = 1.5f;
    private static readonly GameItemType[] PowerUpKinds = Enum.GetValues<GameItemType>();

    internal SceneObject itemRoot = null!;

    /// <summary>The banner's group, not the screen's.</summary>
    internal CanvasGroup cg = null!;

    internal SceneObject shoesRoot = null!;
    internal SceneObject shieldRoot = null!;
    internal SceneObject hornRoot = null!;

    protected override void OnEnable()
    {
        GameItemManager.instance.getItem += OnGetItem;
        ClearBanner();
    }

    protected override void OnDisable()
    {
        ClearBanner();
        GameItemManager.instance.getItem -= OnGetItem;
    }

    private void OnGetItem(GameItemType item)
    {
        itemRoot.SetActive(true);
        foreach (GameItemType kind in PowerUpKinds)
        {
            PictureOf(kind).SetActive(kind == item);
        }

        cg.Alpha = 0f;
        cg.TweenAlpha(1f, FadeSeconds).Then(() => Tween.After(cg, HoldSeconds, HideItemRoot));
    }

    private void HideItemRoot() => cg.TweenAlpha(0f, FadeSeconds).Then(() => itemRoot.SetActive(false));

    private SceneObject PictureOf(GameItemType item) => item switch
    {
        GameItemType.shoes => shoesRoot,
        GameItemType.shield => shieldRoot,
        GameItemType.horn => hornRoot,
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, null),
    };

    private void ClearBanner()
    {
        Tween.StopAll(cg);
        itemRoot.SetActive(false);
        cg.Alpha = 0f;
    }
}

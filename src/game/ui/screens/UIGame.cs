using Tarvex.Host.Tweening;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The in-run screen's banner, which names a power-up for a moment after it has been picked up.</summary>
public sealed class UIGame : UIPanel
{
    private const float FadeSeconds = 0.3f;
    private const float HoldSeconds = 1.5f;

    internal SceneObject itemRoot = null!;

    /// <summary>The banner's group, not the screen's.</summary>
    internal CanvasGroup cg = null!;

    /// <summary>The banner's picture of each power-up, one of which is shown at a time.</summary>
    internal IReadOnlyDictionary<GameItemType, SceneObject> pictures = null!;

    internal SceneObject shoesRoot => PictureOf(GameItemType.shoes);

    internal SceneObject shieldRoot => PictureOf(GameItemType.shield);

    internal SceneObject hornRoot => PictureOf(GameItemType.horn);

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
        foreach ((GameItemType kind, SceneObject picture) in pictures)
        {
            picture.SetActive(kind == item);
        }

        cg.Alpha = 0f;
        cg.TweenAlpha(1f, FadeSeconds).Then(() => Tween.After(cg, HoldSeconds, HideItemRoot));
    }

    private void HideItemRoot() => cg.TweenAlpha(0f, FadeSeconds).Then(() => itemRoot.SetActive(false));

    private SceneObject PictureOf(GameItemType item) =>
        pictures.TryGetValue(item, out SceneObject? picture)
            ? picture
            : throw new ArgumentOutOfRangeException(nameof(item), item, "The banner has no picture of it.");

    private void ClearBanner()
    {
        Tween.StopAll(cg);
        itemRoot.SetActive(false);
        cg.Alpha = 0f;
    }
}

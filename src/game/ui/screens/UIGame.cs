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

    private IReadOnlyDictionary<GameItemType, SceneObject> _pictures = null!;

    /// <summary>
    /// The banner's picture of each power-up, one of which is shown at a time. A table that leaves a kind out is refused
    /// as the screen is laid out, rather than showing an empty banner when that kind is picked up.
    /// </summary>
    internal IReadOnlyDictionary<GameItemType, SceneObject> pictures
    {
        get => _pictures;
        set
        {
            GameItemTypes.EachOnce(value.Keys, "The power-up banner's pictures");
            _pictures = value;
        }
    }

    internal SceneObject shoesRoot => pictures[GameItemType.shoes];

    internal SceneObject shieldRoot => pictures[GameItemType.shield];

    internal SceneObject hornRoot => pictures[GameItemType.horn];

    /// <summary>A run begins with no banner, whatever was on show as the last run's screen closed.</summary>
    protected override void OnEnable()
    {
        GameItemManager.instance.getItem += OnGetItem;
        ClearBanner();
    }

    // A banner on show as the screen closes is left as it is, to leave with the rest of the screen's look.
    protected override void OnDisable() => GameItemManager.instance.getItem -= OnGetItem;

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

    private void ClearBanner()
    {
        Tween.StopAll(cg);
        itemRoot.SetActive(false);
        cg.Alpha = 0f;
    }
}

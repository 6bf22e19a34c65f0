using Tarvex.Host.Images;
using Tarvex.Host.Tweening;

namespace GhoulDash;

/// <summary>Shows short messages that rise and disappear, and reuses their objects.</summary>
public sealed class UIFloatText(Template item) : Behaviour
{
    private const float ShowSeconds = 1.2f;

    /// <summary>The end of a text's life, in which it fades out rather than vanish between two frames.</summary>
    private const float FadeOutSeconds = 0.2f;

    /// <summary>Its root carries a <see cref="FloatTextItem"/>.</summary>
    internal Template item = item;

    internal readonly List<FloatTextItem> curShow = [];

    private readonly Stack<FloatTextItem> itemPool = [];

    public void ShowFloatTxt(string txt, Sprite? img)
    {
        FloatTextItem shown = itemPool.Count > 0 ? itemPool.Pop() : item.CreateInactive(SceneObject).Require<FloatTextItem>();
        curShow.Add(shown);
        shown.SceneObject.SetActive(true);
        shown.SetText(txt, img);
        shown.Transform.SetSiblingIndex(0);
        Tween.After(this, ShowSeconds - FadeOutSeconds, () => shown.FadeOut(FadeOutSeconds));
        Tween.After(this, ShowSeconds, () => PutAway(shown));
    }

    private void PutAway(FloatTextItem shown)
    {
        shown.SceneObject.SetActive(false);
        curShow.Remove(shown);
        itemPool.Push(shown);
    }
}

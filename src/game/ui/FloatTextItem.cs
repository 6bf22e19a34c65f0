using Tarvex.Host.Images;
using Tarvex.Host.Tweening;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>One floating text, on a canvas group. Its first child is the text, and that one's first child the icon.</summary>
public sealed class FloatTextItem : Behaviour
{
    private const float Height = 65f;
    private const float Padding = 100f;
    private const float PaddingWithIcon = 170f;

    private const float StartScale = 0.5f;
    private const float GrowSeconds = 0.75f;
    private const float StartAlpha = 0.75f;
    private const float FadeSeconds = 0.5f;
    private const float Rise = 300f;
    private const float RiseSeconds = 0.8f;

    public void SetText(string txt, Sprite? img)
    {
        Text label = Transform.Children[0].Require<Text>();
        Image icon = label.Transform.Children[0].Require<Image>();
        label.Value = txt;
        icon.Sprite = img;
        icon.SceneObject.SetActive(img is not null);
        SceneObject.UIRect.SizeDelta = new Vector2((img is null ? Padding : PaddingWithIcon) + label.PreferredWidth, Height);
    }

    /// <summary>Fades the text out in real time, over whatever it was still fading in by.</summary>
    public void FadeOut(float seconds)
    {
        CanvasGroup group = Require<CanvasGroup>();
        Tween.StopAll(group);
        group.TweenAlpha(0f, seconds).InRealTime();
    }

    protected override void OnEnable()
    {
        CanvasGroup group = Require<CanvasGroup>();
        Transform.LocalScale = new Vector3(StartScale);
        Transform.LocalPosition = Vector3.Zero;
        group.Alpha = StartAlpha;

        Transform.TweenScale(Vector3.One, GrowSeconds);
        Transform.TweenLocalY(Rise, RiseSeconds).Eased(Ease.BackOut);
        group.TweenAlpha(1f, FadeSeconds);
    }

    // The text's life is counted in real time and its tweens in scaled time, so they may outlast it.
    protected override void OnDisable()
    {
        Tween.StopAll(Transform);
        Tween.StopAll(Require<CanvasGroup>());
    }
}

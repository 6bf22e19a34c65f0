using Tarvex.Host.Tweening;

namespace GhoulDash.Content.Tree;

/// <summary>Makes its object spring out of the ground whenever it is shown.</summary>
internal sealed class Sprout : Behaviour
{
    private const float Seconds = 0.5f;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(0.3f);
        Transform.TweenScale(Vector3.One, Seconds).Eased(Ease.BackOut).InRealTime();
    }

    protected override void OnDisable() => Tween.StopAll(Transform);
}

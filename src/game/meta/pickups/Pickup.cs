/*
 * Shares the bobbing and the touch test among pickups, while each subclass supplies its reward in
 * Grant.
 */
using Tarvex.Host.Physics;
using Tarvex.Host.Tweening;

namespace GhoulDash;

/// <summary>Something that bobs over the track until the living runner touches it.</summary>
public abstract class Pickup : Behaviour
{
    private const float BobHeight = 0.5f;
    private const float BobSeconds = 0.5f;

    private Tween? _bob;

    protected abstract void Grant();

    /// <summary>
    /// Starting at height 1, it swings between 1 and 1.5.
    /// </summary>
    protected override void OnEnable() =>
        _bob = Transform.TweenWorldY(Transform.Position.Y + BobHeight, BobSeconds).Eased(Ease.CircularOut).YoYo();

    protected override void OnDisable() => _bob?.Stop();

    protected override void OnTriggerEnter(Collider other)
    {
        // A dead runner's touch leaves the pickup in place, ungranted.
        if (other.SceneObject.Layer == RunLayers.Runner && other.Get<PlayerBehaviour>() is { _isDead: false })
        {
            Grant();
            SceneObject.SetActive(false);
        }
    }
}

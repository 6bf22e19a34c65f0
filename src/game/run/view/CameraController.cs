/*
 * Switches between views by priority: each transition method hands its camera to Show, which
 * raises that one and drops the others to 0. Separately, while this behaviour is enabled, a hit on
 * the runner is passed on to CameraShake.
 */
using Tarvex.Host.Cameras;

namespace GhoulDash;

/// <summary>Chooses among the five virtual cameras, and shakes the view when the runner is hit.</summary>
public sealed class CameraController(
    VirtualCamera startCamera, VirtualCamera gameCamera, VirtualCamera winCamera,
    VirtualCamera loseCamera, VirtualCamera shopCamera, CameraShake cameraShake)
    : Behaviour
{
    private const int ShownPriority = 50;

    internal VirtualCamera _startCamera = startCamera;
    internal VirtualCamera _gameCamera = gameCamera;
    internal VirtualCamera _winCamera = winCamera;
    internal VirtualCamera _loseCamera = loseCamera;
    internal VirtualCamera shopCamera = shopCamera;
    internal CameraShake _cameraShake = cameraShake;

    public void TrasitionToStartCamera() => Show(_startCamera);

    public void TransitionToGameCamera() => Show(_gameCamera);

    public void TransitionToWinCamera() => Show(_winCamera);

    public void TransitionToLoseCamera() => Show(_loseCamera);

    public void TransitionToShopCamera() => Show(shopCamera);

    public void ShakeCamera() => _cameraShake.ShakeCamera();

    protected override void OnEnable() => PlayerBehaviour.OnPlayerHit += ShakeCamera;

    /// <summary>
    /// The event is static and outlives this object, so the handler has to come off here; otherwise
    /// hits would still reach a disabled controller, and enabling it again would shake twice.
    /// </summary>
    protected override void OnDisable() => PlayerBehaviour.OnPlayerHit -= ShakeCamera;

    private void Show(VirtualCamera chosen)
    {
        ReadOnlySpan<VirtualCamera> cameras = [_startCamera, _gameCamera, _winCamera, _loseCamera, shopCamera];
        foreach (VirtualCamera camera in cameras)
        {
            // All five are written each time, so the camera shown before needs no remembering.
            camera.Priority = camera == chosen ? ShownPriority : 0;
        }
    }
}

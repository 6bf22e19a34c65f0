/*
 * Drives the noise amplitude from a countdown: ShakeCamera sets full strength and refills the
 * timer, even in mid-fade, and OnFrame scales the amplitude by the time left.
 */
using Tarvex.Host.Cameras;

namespace GhoulDash;

/// <summary>Raises a virtual camera's noise at a stroke and lets it fade evenly.</summary>
public sealed class CameraShake(VirtualCamera virtualCamera) : Behaviour
{
    internal VirtualCamera _virtualCamera = virtualCamera;
    internal float _shakeTime;
    internal float _intensity;

    private CameraNoise _cameraNoise = null!;
    private float shakeTimer;
    private float shakeTimerTotal;

    public void ShakeCamera()
    {
        _cameraNoise.Amplitude = _intensity;
        shakeTimer = shakeTimerTotal = _shakeTime;
    }

    protected override void OnWake() => _cameraNoise = _virtualCamera.Require<CameraNoise>();

    protected override void OnFrame()
    {
        if (shakeTimer > 0f)
        {
            shakeTimer = MathF.Max(shakeTimer - GameTime.Delta, 0f);
            // With an intensity of 2 and a time of 0.5, 0.25 seconds left gives 1.
            _cameraNoise.Amplitude = _intensity * shakeTimer / shakeTimerTotal;
        }
    }
}

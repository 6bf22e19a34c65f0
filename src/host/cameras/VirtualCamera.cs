namespace Tarvex.Host.Cameras;

/// <summary>One way of looking at the subject of the <see cref="CameraRig"/>, which shows the one with the highest priority.</summary>
public sealed class VirtualCamera : Component
{
    public required Shot Shot { get; init; }

    public int Priority { get; set; }

    /// <summary>How long the rig takes to get here from another camera, in real seconds.</summary>
    public float BlendTime { get; init; } = 0.8f;

    /// <summary>
    /// How far from the shot's aim the rig looks halfway through a blend into this camera, as an offset in the world; the
    /// look eases out to it and back, so that a swing can take in what is beside the subject on its way.
    /// </summary>
    public Vector3 Passing { get; init; }

    /// <summary>For each axis, about how many seconds the camera lags behind the subject.</summary>
    public Vector3 Lag { get; init; }

    /// <summary>How much of the subject's distance from X = 0 the camera follows, from 0 to 1.</summary>
    public float SidewaysFollow { get; init; } = 1f;

    internal static ActiveSet<VirtualCamera> Running { get; } = new();

    internal override void Register(bool running) => Running.Set(this, running);
}

namespace Tarvex.Host;

/// <summary>A scene on its way in. It is activated at the start of a frame, once it is ready and allowed.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that only waits for its activation.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(int buildIndex, bool additive)
    {
        BuildIndex = buildIndex;
        IsAdditive = additive;
    }

    /// <summary>Raised when everything in the scene has woken.</summary>
    public event Action<Scene>? Completed;

    public bool AllowActivation { get; set; } = true;

    /// <summary>From 0 to <see cref="Ready"/> while loading; 1 after the activation.</summary>
    public float Progress { get; internal set; }

    internal int BuildIndex { get; }

    internal bool IsAdditive { get; }

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        CallbackGuard.Raise(Completed, scene);
    }
}

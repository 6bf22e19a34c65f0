namespace GhoulDash;

/// <summary>Holds the first <typeparamref name="T"/> that wakes, until it is destroyed with its scene.</summary>
internal static class SceneInstance<T>
    where T : Component
{
    public static T? Current { get => field.Alive(); set; }

    public static T Required =>
        Current ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}, or it has not woken yet.");

    /// <summary>False when another got there first.</summary>
    public static bool Register(T candidate) => (Current ??= candidate) == candidate;
}

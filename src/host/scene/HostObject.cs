using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Host;

/// <summary>Something that lives in a scene until it is destroyed: a scene object or one of its components.</summary>
public abstract class HostObject
{
    private protected HostObject()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Asks for destruction at the end of the frame in which <paramref name="delay"/> scaled seconds have passed.</summary>
    public virtual void Destroy(float delay = 0f) => Destruction.Request(this, delay);

    internal abstract void DestroyNow();
}

/// <summary>Lets a destroyed object count as absent wherever a field or a table still holds it.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this HostObject? target) => target is { IsDestroyed: false };

    /// <summary>The object itself, or null once it has been destroyed.</summary>
    public static T? Alive<T>(this T? target)
        where T : HostObject => target.IsAlive() ? target : null;
}

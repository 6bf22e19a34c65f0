using Tarvex.Tools.Extensions;

namespace Tholm.Tools.Extensions;

/// <summary>Delayed actions for behaviours. They run as routines, so they never run once the object is inactive or gone.</summary>
public static class BehaviourExtensions
{
    /// <summary>True for null as well.</summary>
    public static bool IsDestroyed(Behaviour? behaviour) => !behaviour.IsAlive() || behaviour.SceneObject.IsDestroyed;

    /// <summary>Without a positive delay, the action runs before this returns.</summary>
    public static void ExecuteWithDelay(this Behaviour behaviour, float delay, Action action, bool usesRealTime = false) =>
        behaviour.StartRoutine(subExecuteWithDelay(delay, action, usesRealTime));

    /// <summary>Runs the action as soon as the condition holds, which is asked at once and then every frame.</summary>
    public static void Wait(this Behaviour behaviour, Func<bool> condition, Action action) =>
        behaviour.StartRoutine(SubWait(condition, action));

    public static void ForceDestroy(this Behaviour behaviour, HostObject target) => target.Destroy();

    public static UIRect? GetUIRect(this Behaviour behaviour) => behaviour.SceneObject.GetUIRect();

    private static IEnumerator<Wait> subExecuteWithDelay(float delay, Action action, bool usesRealTime)
    {
        if (delay > 0f)
        {
            yield return usesRealTime ? Tarvex.Host.Wait.RealSeconds(delay) : Tarvex.Host.Wait.Seconds(delay);
        }

        action();
    }

    private static IEnumerator<Wait> SubWait(Func<bool> condition, Action action)
    {
        if (!condition())
        {
            yield return Tarvex.Host.Wait.Until(condition);
        }

        action();
    }
}

using System.Globalization;

namespace GhoulDash;

/// <summary>
/// The pool of one template, which keeps its instances as children. They are sent "OnSpawn" when they are handed out and
/// "OnDespawn" when they are given back.
/// </summary>
public sealed class PoolScript : Behaviour
{
    internal Template? template;

    /// <summary>How many instances are made in advance.</summary>
    internal int preLoad;

    /// <summary>Whether no more than <see cref="maxCount"/> instances may be out at once.</summary>
    internal bool limit;
    internal int maxCount;

    private readonly List<SceneObject> active = [];
    private readonly List<SceneObject> inactive = [];

    public int totalCount => active.Count + inactive.Count;

    /// <summary>The instances that are out, in the order they were handed out.</summary>
    public IReadOnlyList<SceneObject> Active => active;

    public void PreLoad()
    {
        while (template is not null && totalCount < preLoad)
        {
            SceneObject instance = template.Instantiate(Vector3.Zero, Quaternion.Identity, SceneObject);
            instance.SetActive(false);
            inactive.Add(instance);
        }
    }

    /// <summary>Makes one more idle instance, unless <paramref name="idle"/> are idle already or the limit allows no more.</summary>
    /// <returns>Whether it made one.</returns>
    public bool MakeIdle(int idle)
    {
        inactive.RemoveAll(static instance => instance.IsDestroyed);
        if (inactive.Count >= idle || (limit && totalCount >= maxCount) || template?.CreateInactive(SceneObject) is not { } instance)
        {
            return false;
        }

        inactive.Add(instance);
        return true;
    }

    /// <summary>Hands out the instance that has been idle longest, or a new one; null when the limit allows no more.</summary>
    public SceneObject? Spawn(Vector3 position, Quaternion rotation)
    {
        if ((TakeIdle() ?? CreateWithinLimit()) is not { } instance)
        {
            return null;
        }

        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        Adopt(instance);
        active.Add(instance);
        instance.SetActive(true);
        instance.Broadcast("OnSpawn");
        return instance;
    }

    /// <summary>Takes an instance back. Anything that is not out from this pool is left alone.</summary>
    public void Despawn(SceneObject? instance)
    {
        if (instance is not null && active.Remove(instance) && instance.IsAlive())
        {
            Adopt(instance);
            inactive.Add(instance);
            instance.Broadcast("OnDespawn");
            instance.SetActive(false);
        }
    }

    /// <summary>Takes an instance back after some scaled seconds, unless it is deactivated before then.</summary>
    public void Despawn(SceneObject instance, float time) => StartRoutine(DespawnLater(new PoolTimeObject(instance, time)));

    /// <summary>Destroys the idle instances: all of them, or those beyond the number that is made in advance.</summary>
    public void DestroyUnused(bool limitToPreLoad) => DestroyCount(inactive.Count - (limitToPreLoad ? preLoad : 0));

    /// <summary>Destroys that many idle instances from the end, or as many as there are.</summary>
    public void DestroyCount(int count)
    {
        for (int left = Math.Min(count, inactive.Count); left > 0; left--)
        {
            inactive[^1].Destroy();
            inactive.RemoveAt(inactive.Count - 1);
        }
    }

    /// <summary>Appends the next number to an instance's name.</summary>
    public void Rename(SceneObject instance) => instance.Name += (totalCount + 1).ToString("#000", CultureInfo.InvariantCulture);

    protected override void OnWake()
    {
        PoolManager.Add(this);
        PreLoad();
    }

    protected override void OnDestroy()
    {
        active.Clear();
        inactive.Clear();
    }

    private SceneObject? TakeIdle()
    {
        inactive.RemoveAll(static instance => instance.IsDestroyed);
        if (inactive is not [var oldest, ..])
        {
            return null;
        }

        inactive.RemoveAt(0);
        return oldest;
    }

    private SceneObject? CreateWithinLimit()
    {
        active.RemoveAll(static instance => instance.IsDestroyed);
        return limit && active.Count >= maxCount ? null : template?.CreateInactive(SceneObject);
    }

    private void Adopt(SceneObject instance)
    {
        if (instance.Transform.Parent != Transform)
        {
            instance.Transform.SetParent(Transform);
        }
    }

    private IEnumerator<Wait> DespawnLater(PoolTimeObject order)
    {
        double end = GameTime.Scaled + order.time;
        while (order.instance.IsActive && GameTime.Scaled < end)
        {
            yield return Wait.NextFrame;
        }

        if (order.instance.IsActive)
        {
            Despawn(order.instance);
        }
    }
}

/// <summary>An instance that is to be given back after <paramref name="time"/> scaled seconds.</summary>
internal readonly record struct PoolTimeObject(SceneObject instance, float time);

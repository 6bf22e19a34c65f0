namespace GhoulDash;

/// <summary>The object pools, one for each template. A pool that has been destroyed with its scene counts as absent.</summary>
public static class PoolManager
{
    private static readonly OrderedDictionary<Template, PoolScript> Pools = [];

    /// <summary>Registers a pool, unless it has no template or its template has a pool already.</summary>
    public static void Add(PoolScript poolScript)
    {
        if (poolScript.template is { } template && PoolOf(template) is null)
        {
            Pools[template] = poolScript;
        }
    }

    /// <summary>Makes and fills a pool for a template that has none.</summary>
    public static void CreatePool(Template template, int preLoad, bool limit, int maxCount)
    {
        if (PoolOf(template) is null)
        {
            var pool = new PoolScript { template = template, preLoad = preLoad, limit = limit, maxCount = maxCount };

            // In a scene that is still being built the pool does not wake yet, and it is needed at once.
            Add(new SceneObject($"PoolScript {template.Name}").Add(pool));
            pool.PreLoad();
        }
    }

    /// <summary>An active instance of the template; null when its pool has a limit and has reached it.</summary>
    public static SceneObject? Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        CreatePool(template, preLoad: 0, limit: false, maxCount: 0);
        return Pools[template].Spawn(position, rotation);
    }

    /// <summary>
    /// Makes one more idle instance of a template, unless that many are idle already, so that a later burst of spawns can be
    /// met a step at a time beforehand.
    /// </summary>
    /// <returns>Whether it made one.</returns>
    public static bool MakeIdle(Template template, int idle)
    {
        CreatePool(template, preLoad: 0, limit: false, maxCount: 0);
        return Pools[template].MakeIdle(idle);
    }

    /// <summary>Gives an instance back, at once or after some scaled seconds. One that no pool has out is left alone.</summary>
    public static void Despawn(SceneObject? instance, float time = 0f)
    {
        if (instance is null || GetPool(instance) is not { } pool)
        {
            return;
        }

        if (time > 0f)
        {
            pool.Despawn(instance, time);
        }
        else
        {
            pool.Despawn(instance);
        }
    }

    /// <summary>The pool that has handed this instance out, or null.</summary>
    public static PoolScript? GetPool(SceneObject instance) => LivePools().FirstOrDefault(pool => pool.Active.Contains(instance));

    /// <summary>Gives back every instance of a template, the last handed out first.</summary>
    public static void DeactivatePool(Template template)
    {
        if (PoolOf(template) is { } pool)
        {
            foreach (SceneObject instance in pool.Active.Reverse())
            {
                pool.Despawn(instance);
            }
        }
    }

    public static void DestroyAllInactive(bool limitToPreLoad)
    {
        foreach (PoolScript pool in LivePools())
        {
            pool.DestroyUnused(limitToPreLoad);
        }
    }

    /// <summary>Destroys a template's pool with all its instances.</summary>
    public static void DestroyPool(Template template)
    {
        PoolOf(template)?.SceneObject.Destroy();
        Pools.Remove(template);
    }

    public static void DestroyAllPools()
    {
        foreach (PoolScript pool in LivePools())
        {
            pool.SceneObject.Destroy();
        }

        Pools.Clear();
    }

    /// <summary>Forgets every pool and destroys none.</summary>
    public static void OnDestroy() => Pools.Clear();

    private static PoolScript? PoolOf(Template template) => Pools.GetValueOrDefault(template).Alive();

    private static IEnumerable<PoolScript> LivePools() => Pools.Values.Where(pool => pool.IsAlive());
}

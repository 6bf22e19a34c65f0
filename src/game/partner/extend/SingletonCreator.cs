namespace Vo.Extend;

/// <summary>Makes and initialises the instance of a <see cref="Singleton{T}"/>.</summary>
public static class SingletonCreator
{
    /// <summary>Null when the type has no public constructor without parameters.</summary>
    public static T? CreateSingleton<T>()
        where T : class, ISingleton
    {
        if (typeof(T).GetConstructor([]) is not { } constructor)
        {
            Log.Info($"Non-Public Constructor() not found! in {typeof(T)}");
            return null;
        }

        var created = (T)constructor.Invoke(null);
        created.OnSingletonInit();
        return created;
    }
}

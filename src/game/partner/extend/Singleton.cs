namespace Vo.Extend;

/// <summary>An object that is told when it has become the one instance of its type.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}

/// <summary>A plain object of which there is one, made on first use.</summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>
{
    private static readonly Lock mLock = new();
    private static T? mInstance;

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                return mInstance ??= SingletonCreator.CreateSingleton<T>()
                    ?? throw new MissingMethodException($"{typeof(T)} has no public constructor without parameters.");
            }
        }
    }

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public virtual void Dispose() => mInstance = null;

    /// <summary>Only the managers are initialised this way; a plain singleton has <see cref="OnSingletonInit"/>.</summary>
    public void init() => throw new NotImplementedException();
}

namespace Vo.Extend;

/// <summary>
/// A manager of the partner's SDK: made on first use, on a scene object named after it so that Java's answers find it, and
/// paired with the platform object of its family.
/// </summary>
/// <typeparam name="T">The manager.</typeparam>
/// <typeparam name="I">The base of the family's platform objects.</typeparam>
public abstract class BehaviourSingleton<T, I> : Behaviour
    where T : BehaviourSingleton<T, I>, SingletonInterface<T>, new()
    where I : class
{
    /// <summary>The family: the manager's name without "Manager".</summary>
    public string mTag = "";

    /// <summary>The platform object that the manager forwards to.</summary>
    public I mInterface = null!;

    private static T? mInstance;
    private static bool applicationIsQuitting;

    /// <summary>Null for good once the manager has been destroyed, so that a late caller does not raise another.</summary>
    public static T? Instance => applicationIsQuitting ? null : mInstance ?? Find() ?? Create();

    protected override void OnDestroy()
    {
        Log.Info("OnDestroy~~~~~~~");
        applicationIsQuitting = true;
        mInstance = null;
    }

    private static T? Find()
    {
        IReadOnlyList<T> found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("More than 1!");
        }

        return mInstance = found.Count > 0 ? found[0] : null;
    }

    private static T Create()
    {
        string name = typeof(T).Name;
        Log.Info($"Instance Name: {name}");
        SceneObject home = Scenes.Find(name) ?? new SceneObject(name);
        T manager = mInstance = home.Add<T>();
        manager.mTag = name.Replace("Manager", "", StringComparison.Ordinal);
        manager.AssemblyCreate(manager.mTag, ref manager.mInterface);
        manager.init();
        home.KeepAcrossScenes();
        return manager;
    }
}

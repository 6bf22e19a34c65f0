/// <summary>
/// A behaviour of which there is one for the whole run: found in the loaded scenes or created on first use, and kept across
/// scene loads from then on.
/// </summary>
public abstract class EngineSingleton<T> : Behaviour
    where T : EngineSingleton<T>, new()
{
    private static readonly Lock _lock = new();

    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>Null once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (Application.IsPlaying && applicationIsQuitting)
            {
                Log.Warning($"[EngineSingleton] Instance '{typeof(T)}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                return _instance.Alive() ?? FindOrCreate();
            }
        }

        set => _instance = value;
    }

    protected override void OnDestroy()
    {
        // Nothing but the end of the application is meant to destroy an object that is kept across scenes.
        applicationIsQuitting |= SceneObject.Scene.BuildIndex == -1;
        Instance = null;
    }

    protected override void OnQuit() => applicationIsQuitting = true;

    private static T FindOrCreate()
    {
        IReadOnlyList<T> found = Scenes.FindAll<T>();

        // Held before it wakes, so that its own wake callback may read Instance.
        T instance = _instance = found.Count > 0 ? found[0] : new T();
        switch (found.Count)
        {
            case 0:
                var owner = new SceneObject("~" + typeof(T));
                Keep(owner);
                owner.Add(instance);
                Log.Info($"[EngineSingleton] An instance of {typeof(T)} is needed in the scene, "
                    + $"so '{owner}' was created with KeepAcrossScenes.");
                break;
            case 1:
                Keep(instance.SceneObject);
                Log.Info("[EngineSingleton] Using instance already created: " + instance.Name);
                break;
            default:
                Log.Error("[EngineSingleton] Something went really wrong  - there should never be more than 1 singleton! "
                    + "Reopenning the scene might fix it.");
                break;
        }

        return instance;
    }

    private static void Keep(SceneObject owner)
    {
        if (Application.IsPlaying)
        {
            owner.KeepAcrossScenes();
        }
    }
}

using Tarvex.Host.Rendering;

namespace Tarvex.Host;

/// <summary>Loads the manifest's scenes and searches the loaded ones.</summary>
public static class Scenes
{
    private static readonly List<SceneLoad> Loads = [];
    private static readonly List<Scene> LoadedScenes = [new Scene("", 0).Activate()];
    private static Scene? _underConstruction;

    /// <summary>The scene that new root objects join: the last one that was not loaded additively.</summary>
    public static Scene Active => LoadedScenes[0];

    /// <summary>The root objects of every loaded scene, then those kept across scenes.</summary>
    public static IEnumerable<SceneObject> Roots => LoadedScenes.Append(Kept).SelectMany(scene => scene.Roots);

    internal static Scene Kept { get; } = new Scene("Kept across scenes", -1).Activate();

    internal static Scene Receiving => _underConstruction ?? Active;

    /// <summary>Starts loading a scene, which replaces all the loaded ones unless it is additive.</summary>
    public static SceneLoad Load(int buildIndex, bool additive = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(buildIndex, Application.Manifest.Scenes.Count);
        var load = new SceneLoad(buildIndex, additive);
        Loads.Add(load);
        return load;
    }

    /// <inheritdoc cref="Load(int, bool)"/>
    public static SceneLoad Load(string name, bool additive = false)
    {
        int index = Application.Manifest.Scenes.ToList().FindIndex(scene => scene.Name == name);
        return index >= 0 ? Load(index, additive) : throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
    }

    /// <summary>Moves the objects of an additively loaded scene into another scene, and drops the emptied one.</summary>
    public static void Merge(Scene source, Scene destination)
    {
        if (source == Active || source == destination)
        {
            throw new ArgumentException($"Scene '{source.Name}' cannot be merged away.", nameof(source));
        }

        while (source.Roots.Count > 0)
        {
            source.Roots[0].BecomeRootOf(destination);
        }

        LoadedScenes.Remove(source);
    }

    /// <summary>
    /// The first active object of that name, or null. Like every search here, it walks all scenes: not for each frame.
    /// </summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>The components of a type on active objects, in hierarchy order.</summary>
    public static IReadOnlyList<T> FindAll<T>()
        where T : class => [.. ActiveObjects().SelectMany(candidate => candidate.Components).OfType<T>()];

    internal static void AdvanceLoads()
    {
        if (Loads.Count == 0)
        {
            return;
        }

        foreach (SceneLoad load in Loads.ToArray())
        {
            load.Progress = SceneLoad.Ready;
            if (load.AllowActivation)
            {
                Loads.Remove(load);
                load.Complete(Open(load.BuildIndex, load.IsAdditive));
            }
        }
    }

    private static IEnumerable<SceneObject> ActiveObjects() => Roots.SelectMany(root => root.Tree()).Where(member => member.IsActive);

    private static Scene Open(int buildIndex, bool additive)
    {
        if (!additive)
        {
            LoadedScenes.ForEach(loaded => loaded.Unload());
            LoadedScenes.Clear();
            Atmosphere.Reset();
        }

        SceneDefinition definition = Application.Manifest.Scenes[buildIndex];
        var scene = new Scene(definition.Name, buildIndex);
        LoadedScenes.Add(scene);
        _underConstruction = scene;
        CallbackGuard.Run(definition.Build);
        _underConstruction = null;
        return scene.Activate();
    }
}

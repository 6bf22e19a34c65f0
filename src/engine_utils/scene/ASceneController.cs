using Tarvex.Host.Promises;

namespace Tarvex.Tools.Engine;

/// <summary>Sits on the first root object of a scene that is loaded on top of another, and sets it up once it is in place.</summary>
public abstract class ASceneController : Behaviour
{
    /// <inheritdoc cref="LoadSceneAsync(string, Vector3, bool)"/>
    public static Promise<Transform?> LoadSceneAsync(string sceneName, bool mergeScene) =>
        LoadSceneAsync(sceneName, Vector3.Zero, mergeScene);

    /// <summary>Loads a scene additively, and resolves with its first root's transform, or null when it is empty.</summary>
    /// <param name="mergeScene">Whether its objects become part of the scene that is active now.</param>
    public static Promise<Transform?> LoadSceneAsync(string sceneName, Vector3 position, bool mergeScene)
    {
        Scene origin = Scenes.Active;
        var placed = new Promise<Transform?>();
        Scenes.Load(sceneName, additive: true).Completed += scene => placed.Follow(() => Promise.Resolved(Place(scene)));
        return placed;

        Transform? Place(Scene scene)
        {
            if (scene.Roots is not [SceneObject root, ..])
            {
                return null;
            }

            root.Transform.Position = position;
            if (mergeScene && origin == Scenes.Active)
            {
                Scenes.Merge(scene, origin);
            }

            root.Get<ASceneController>()?.InitScene();
            return root.Transform;
        }
    }

    public abstract void InitScene();
}

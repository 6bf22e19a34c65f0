namespace Tarvex.Host.Rendering;

/// <summary>Everything that is there to be drawn: the running components of each kind.</summary>
public static class RenderScene
{
    public static ActiveSet<Camera> Cameras { get; } = new();

    /// <summary>One whose object <see cref="SceneObject.IsLeaving"/> is still listed, but is not to be drawn.</summary>
    public static ActiveSet<MeshRenderer> Meshes { get; } = new();

    /// <summary>Only the newest lights the scene.</summary>
    public static ActiveSet<SunLight> Suns { get; } = new();

    public static ActiveSet<PointLight> PointLights { get; } = new();
}

namespace Tarvex.Core.Tests;

/// <summary>Short ways to package things for one test.</summary>
internal static class Setups
{
    public static EngineSetup WithResource(this EngineSetup setup, string path, Func<object> make) => setup with
    {
        Manifest = setup.Manifest with
        {
            Resources = new Dictionary<string, Func<object>>(setup.Manifest.Resources) { [path] = make },
        },
    };

    /// <summary>Adds a scene with nothing in it, so that a test can load it over what it has built.</summary>
    public static EngineSetup WithEmptyScene(this EngineSetup setup) =>
        setup with { Manifest = setup.Manifest with { Scenes = [new SceneDefinition("Empty", () => { })] } };
}

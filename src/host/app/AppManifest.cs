using Tarvex.Host.Images;

namespace Tarvex.Host;

/// <summary>Everything that is packaged with an application: its identity, scenes, resources and start-of-game hooks.</summary>
public sealed record AppManifest
{
    public string ProductName { get; init; } = "Application";

    /// <summary>The application's id in reverse-domain form.</summary>
    public string Identifier { get; init; } = "com.example.application";

    public string Version { get; init; } = "1.0.0";

    /// <summary>Paints the application's icon; it may be called on any thread.</summary>
    public Func<Texture>? Icon { get; init; }

    /// <summary>In build order; the first is loaded at the start.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>Run in order, before the first scene is loaded.</summary>
    public IReadOnlyList<Action> StartHooks { get; init; } = [];

    /// <summary>
    /// Run in order at the start of the second frame: start-up work that nothing in the first frame needs, so that the
    /// first picture does not wait for it.
    /// </summary>
    public IReadOnlyList<Action> LateStartHooks { get; init; } = [];

    /// <summary>How to make the resource at each path; see <see cref="Host.Resources"/>.</summary>
    public IReadOnlyDictionary<string, Func<object>> Resources { get; init; } = new Dictionary<string, Func<object>>();

    /// <summary>How to make the stand-in for each Java class, by full name; see <see cref="Bridge.Java"/>.</summary>
    public IReadOnlyDictionary<string, Func<object>> JavaClasses { get; init; } = new Dictionary<string, Func<object>>();

    /// <summary>The numbers of the layers that have names.</summary>
    public IReadOnlyDictionary<string, int> Layers { get; init; } = new Dictionary<string, int>();

    /// <summary>The names by which texts in the world are ordered, back to front; see <see cref="UI.TextMesh"/>.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = [];
}

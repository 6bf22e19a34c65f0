using GhoulDash.Content.Screens;

namespace GhoulDash.Content;

/// <summary>The first scene: the loading screen, and what lives on from here through every later scene.</summary>
internal static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        var statistics = new SceneObject(nameof(AnalyticsManager));
        statistics.Add<DontDestroyScript>();

        var loader = new SceneLoader { _analyticsManager = statistics.Add<AnalyticsManager>() };
        GameScreens.AddLoading(loader);
        new SceneObject(nameof(SceneLoader)).Add(loader);
    }
}

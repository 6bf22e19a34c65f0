using Tarvex.Host.UI;

namespace GhoulDash.Content;

/// <summary>The first scene: the loading screen, and what lives on from here through every later scene.</summary>
internal static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        var statistics = new SceneObject(nameof(AnalyticsManager));
        statistics.Add<DontDestroyScript>();

        SceneObject screen = Canvas.Create("Loading screen").SceneObject;
        new SceneObject(nameof(SceneLoader)).Add(new SceneLoader
        {
            _analyticsManager = statistics.Add<AnalyticsManager>(),
            _loadingScreen = screen,
            txt = screen.AddUIChild("Percentage").Add<Text>(),
        });
    }
}

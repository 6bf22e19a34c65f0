using GhoulDash.Desktop;
using Tarvex.Host.UI;

namespace GhoulDash.Playtest;

/// <summary>A player with a camera.</summary>
internal sealed class Photographer(DrawingHost host, string folder)
{
    /// <summary>Long enough for a screen to fade in and a camera to arrive.</summary>
    private const double SettleSeconds = 1.0;

    public DrawingHost Host => host;

    public Player Player { get; } = new(host);

    public List<string> Files { get; } = [];

    public void Snap(string name)
    {
        string path = Path.Combine(folder, name + ".png");
        host.SavePng(path);
        Files.Add(path);
    }

    public void SnapAtRest(string name)
    {
        host.StepSeconds(SettleSeconds);
        Snap(name);
    }

    /// <summary>Taps the elements in turn. A path is a list of names, each anywhere below the one before: "skinShop/Video".</summary>
    public void Tap(params string[] paths)
    {
        foreach (string path in paths)
        {
            host.StepSeconds(SettleSeconds / 2);
            SceneObject element = path.Split('/').Aggregate(Scenes.Roots, Below).FirstOrDefault()
                ?? throw new InvalidOperationException($"'{path}' is not on show.");
            host.Tap(element.UIRect.WorldRect.Center);
        }

        static IEnumerable<SceneObject> Below(IEnumerable<SceneObject> scope, string name) =>
            scope.SelectMany(root => root.Tree()).Where(element => element.IsActive && element.Name == name);
    }

    /// <summary>Plays a run that has been started up to a moment; false when the run ends first.</summary>
    public bool PlayUntil(IDriver driver, Func<bool> moment)
    {
        while (!moment())
        {
            if (Player.PlayFrame(driver) is not null)
            {
                return false;
            }
        }

        return true;
    }
}

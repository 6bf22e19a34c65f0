/*
 * Launches the game with AddProbe appended to its manifest's start hooks, so that the hooks
 * already there run as before and one extra object lives through scene changes.
 */
using GhoulDash.Content;
using GhoulDash.Desktop.Launch;
using GhoulDash.GameProbe;

// The whole game in its own shell, with one more behaviour in it that PROBE_ROLE picks.
return Launcher.Run(args, (setup, settings) =>
{
    EngineSetup game = GameContent.Install(setup, settings);
    return game with { Manifest = game.Manifest with { StartHooks = [.. game.Manifest.StartHooks, AddProbe] } };
});

static void AddProbe()
{
    var probe = new SceneObject("Probe");
    probe.KeepAcrossScenes();
    // An unset variable gives null, which matches no name and throws, as a misspelt role does.
    probe.Add<Probe>(Environment.GetEnvironmentVariable("PROBE_ROLE") switch
    {
        nameof(Earner) => new Earner(),
        nameof(RunWatcher) => new RunWatcher(),
        nameof(CollectorReader) => new CollectorReader(),
        nameof(PhysicsCompileWatcher) => new PhysicsCompileWatcher(),
        var role => throw new InvalidOperationException($"There is no role '{role}'."),
    });
}

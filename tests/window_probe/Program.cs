using GhoulDash.Desktop.Launch;
using GhoulDash.WindowProbe;

// The game's own shell around a scene whose every pixel and event the window tests can foresee.
var manifest = new AppManifest { ProductName = "Ghoul Dash", Scenes = [new SceneDefinition("Probe", ProbeScene.Build)] };
return Launcher.Run(args, (setup, _) => setup with { Manifest = manifest });

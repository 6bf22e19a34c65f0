using Tarvex.Configuration;
using HostScenes = Tarvex.Host.Scenes;

namespace GhoulDash.Content.Tests.Scenes;

/// <summary>
/// Builds the game's scenes and templates as the game does, and names every reference on a component that was left
/// empty, so that a missed wire fails here rather than on whichever path reads it first.
/// </summary>
public sealed class WiringTests
{
    [Fact]
    public void Every_scene_and_template_wires_each_reference_that_it_must()
    {
        WiringCheck? check = null;
        TestHost.Run(
            setup =>
            {
                check = new WiringCheck();
                EngineSetup game = GameContent.Install(setup, new LaunchSettings());
                return game with { Manifest = game.Manifest with { Scenes = [.. game.Manifest.Scenes.Select(check.Watch)] } };
            },
            host =>
            {
                // A missed wire may stop the game on its way to the menu: what was found by then is still named.
                bool isPlaying = host.TryStepUntil(() => HostScenes.Active.Name == MainScene.Name, seconds: 30);
                host.Step();
                check!.Walk(HostScenes.Roots);
                check.WalkTemplates();
                IReadOnlyList<Exception> thrown = host.TakeExceptions();

                Assert.True(!check.Unset.Any(), $"Left unset:\n{string.Join('\n', check.Unset)}\nThen:\n{string.Join('\n', thrown)}");
                Assert.Equal([BootScene.Name, MainScene.Name], check.Built);
                Assert.True(isPlaying);
                Assert.Empty(thrown);
            });
    }

    [Fact]
    public void Only_a_reference_declared_nullable_or_marked_optional_may_stay_empty() => TestHost.Run(_ =>
    {
        var check = new WiringCheck();
        var holder = new SceneObject("Holder");
        holder.AddChild("Part").Add(new Wired());
        check.Walk([holder]);

        Assert.Equal(["Wired.Needed, on Holder/Part", "Wired.NeededToo, on Holder/Part"], check.Unset);
    });

    private sealed class Wired : Behaviour
    {
        internal Transform Needed = null!;

        [OptionalWire]
        internal Transform Optional = null!;

        internal Transform? Nullable { get; set; }

        internal Transform Set = new();

        public Transform NeededToo { get; init; } = null!;
    }
}

/*
 * Checks the boot scene from its first frame to the opening of the main scene: the percentage it
 * shows and the moment at which the services start and become ready. Both tests install the real
 * game content and step the host until the main scene is active or the services are initialized.
 */
using GhoulDash.Content;
using Tarvex.Configuration;
using Tarvex.ServicesManager;

namespace GhoulDash.Game.Tests.Meta;

public sealed class SceneLoaderTests
{
    [Fact]
    public void The_percentage_counts_every_step_to_100_before_the_main_scene_opens() =>
        TestHost.Run(setup => GameContent.Install(setup, new LaunchSettings()), host =>
        {
            host.Step();
            SceneLoader loader = Assert.Single(Scenes.FindAll<SceneLoader>());
            var shown = new List<string>();

            // The text changes twice in the frame in which the count begins: before it is drawn, and after.
            host.StepUntil(() =>
            {
                shown.Add(loader.txt.Value);
                return Scenes.Active.Name == MainScene.Name;
            });

            // A text may stay up for several steps, so repeats are dropped while the order still
            // counts. 1% is left out because the count passes it within a frame, going from 0 to 2
            // as sampled here.
            Assert.Equal(Enumerable.Range(0, 101).Except([1]).Select(percent => $"加载中...{percent}%"), shown.Distinct());
        });

    [Fact]
    public void The_services_start_once_the_loading_screen_is_up_and_are_ready_before_the_main_scene() =>
        TestHost.Run(setup => GameContent.Install(setup, new LaunchSettings()), host =>
        {
            host.Step();
            SceneLoader loader = Assert.Single(Scenes.FindAll<SceneLoader>());
            Assert.True(loader._loadingScreen.IsActive);
            Assert.Null(ServicesManager.Instance);

            host.Step();
            Assert.True(ServicesManager.Instance is { IsInstantiated: true });
            // Stops at whichever comes first. If the boot scene is still active afterwards, the
            // services were ready before the main scene opened.
            host.StepUntil(() => Scenes.Active.Name == MainScene.Name || ServicesManager.Instance.IsInitialized);
            Assert.Equal(BootScene.Name, Scenes.Active.Name);
            Assert.Empty(host.Errors);
        });
}

using GhoulDash.Content;
using GhoulDash.Content.Levels;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.Meta;

public sealed class PickupTests
{
    [Fact]
    public void Energy_is_taken_once_and_announced() => GameRig.Run(rig =>
    {
        SceneObject pickup = PlaceAhead(rig, PickupTemplates.Energy);

        rig.Host.StepUntil(() => !pickup.IsActive);
        rig.Settle();

        Assert.Equal(1, Wallet.GetEnergy());
        Assert.Equal(["获得<color=#00C81D> +1 </color>能源!"], FloatingTexts);
    });

    [Fact]
    public void A_power_up_counts_for_its_honor_and_is_named_for_a_moment() => GameRig.Run(rig =>
    {
        var drawn = new List<GameItemType>();
        GameItemManager.instance.getItem += drawn.Add;
        SceneObject pickup = PlaceAhead(rig, PickupTemplates.PowerUp);

        rig.Host.StepUntil(() => !pickup.IsActive);
        rig.Host.StepSeconds(1.7);

        string item = Assert.Single(drawn).ToString();
        Assert.Equal(1, Preferences.GetInt($"HONOR{item.ToUpperInvariant()}PROGRESS"));
        Transform banner = Assert.Single(Element("gameMenu/PowerUp").Transform.Children, child => child.SceneObject.IsActive);
        Assert.Equal(item, banner.Name, ignoreCase: true);
        rig.Host.StepSeconds(0.5);
        Assert.False(IsShown("gameMenu/PowerUp"));
    });

    [Fact]
    public void A_dead_runner_takes_nothing() => GameRig.Run(rig =>
    {
        rig.StartRun();
        rig.Kill();

        SceneObject pickup = PickupTemplates.Energy.Instantiate(rig.Runner.Transform.Position, Quaternion.Identity);
        rig.Host.StepSeconds(1);

        Assert.True(pickup.IsActive);
    });

    [Fact]
    public void Spots_hold_both_kinds_of_pickup_about_equally_often() => GameRig.Run(rig =>
    {
        rig.LoadTrack(150f, [.. Enumerable.Range(0, 100).Select(i => new PickupSpot(0f, 20f + i))]);

        int powerUps = Scenes.FindAll<GameItemTrigger>().Count;
        Assert.InRange(powerUps, 35, 65);
        Assert.Equal(100 - powerUps, Scenes.FindAll<EnergyTri>().Count);
    });

    private static SceneObject PlaceAhead(GameRig rig, Template pickup)
    {
        rig.LoadTrack(150f);
        rig.StartRun();
        return pickup.Instantiate(rig.Runner.Transform.Position + (Axes.Forward * 5f), Quaternion.Identity);
    }
}

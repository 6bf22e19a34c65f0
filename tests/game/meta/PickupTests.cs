/*
 * Checks what happens when the runner meets a pickup, which power-up a gift box draws and how
 * evenly the two kinds of pickup are spread. The tests of a pickup being taken put one just ahead
 * of a running runner and step until it goes inactive, which is the sign that it was taken.
 * Effects are then read from the wallet, the stored honor progress and the texts and banner on
 * screen. The draw is random, so tests either learn the item from the getItem event or set the
 * seed themselves.
 */
using GhoulDash.Content;
using GhoulDash.Content.Levels;
using GhoulDash.Content.Meta;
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
        // The banner must still be up after 1.7 seconds and gone after 2.2, so its display time
        // has to end between the two.
        rig.Host.StepSeconds(1.7);

        string item = Assert.Single(drawn).ToString();
        // The kind is random, so the preference key is built from the item drawn: a shield is
        // counted under HONORSHIELDPROGRESS.
        Assert.Equal(1, Preferences.GetInt($"HONOR{item.ToUpperInvariant()}PROGRESS"));
        Transform banner = Assert.Single(Element("gameMenu/PowerUp").Transform.Children, child => child.SceneObject.IsActive);
        Assert.Equal(item, banner.Name, ignoreCase: true);
        rig.Host.StepSeconds(0.5);
        Assert.False(IsShown("gameMenu/PowerUp"));
    });

    /// <summary>
    /// The draw of the game as built: its first three places, and the honor that each counts for, stay as they are
    /// whatever kinds are added after them.
    /// </summary>
    [Fact]
    public void A_gift_box_draws_shield_shoes_or_horn_by_that_order_and_each_counts_for_its_own_honor() => GameRig.Run(_ =>
    {
        (GameItemType Kind, int Honor)[] first = [(GameItemType.shield, 7), (GameItemType.shoes, 6), (GameItemType.horn, 8)];
        var drawn = new List<GameItemType>();
        GameItemManager.instance.getItem += drawn.Add;
        var placesSeen = new HashSet<int>();

        // Seeds are tried until each of the first three places has come up once. Places from 3
        // upwards are skipped, so kinds added at the end do not disturb the test, and a place
        // already seen is not drawn again, which keeps each honor's progress at exactly 1.
        for (int seed = 0; placesSeen.Count < first.Length; seed++)
        {
            GlobalRandom.Reseed(seed);
            // This predicts the draw. It holds only while GotGameItem takes its place from the
            // first random number after the reseed, over the same range; another random call
            // before it would break the match.
            int place = GlobalRandom.Range(0, GameItemTypes.All.Count);
            if (place < first.Length && placesSeen.Add(place))
            {
                GlobalRandom.Reseed(seed);
                GameItemManager.instance.GotGameItem();
                (GameItemType kind, int honor) = first[place];
                Assert.True(
                    drawn[^1] == kind,
                    $"Place {place} of the draw gives {drawn[^1]}, not {kind}: a new power-up goes at the end of PowerUps.All.");
                Assert.True(
                    HonorManager.instance.GetHonorProgress((HonorType)honor) == 1,
                    $"{kind} does not count for honor {honor}, HonorType.{(HonorType)honor}.");
            }
        }
    });

    [Fact]
    public void A_table_of_power_ups_that_leaves_a_kind_out_or_repeats_one_is_refused_where_it_is_built() => TestHost.Run(_ =>
    {
        var banner = new UIGame();
        // One picture can stand for every kind, because only the keys of the table are checked.
        var picture = new SceneObject("Picture");
        (GameItemType, HonorType) shield = PowerUps.Kinds.Single(kind => kind.Type == GameItemType.shield);

        Assert.Equal(
            "The pickup draw must hold each kind of power-up once: GameItemType.horn is missing. (Parameter 'kinds')",
            Assert.Throws<ArgumentException>(
                () => new GameItemManager([.. PowerUps.Kinds.Where(kind => kind.Type != GameItemType.horn)])).Message);
        Assert.Equal(
            "The pickup draw must hold each kind of power-up once: GameItemType.shield is there 2 times. (Parameter 'kinds')",
            Assert.Throws<ArgumentException>(() => new GameItemManager([.. PowerUps.Kinds, shield])).Message);
        Assert.Equal(
            "The power-up banner's pictures must hold each kind of power-up once: GameItemType.shoes is missing."
                + " (Parameter 'kinds')",
            Assert.Throws<ArgumentException>(() => banner.pictures = GameItemTypes.All
                .Where(kind => kind != GameItemType.shoes)
                .ToDictionary(kind => kind, _ => picture)).Message);
    });

    [Fact]
    public void A_dead_runner_takes_nothing() => GameRig.Run(rig =>
    {
        rig.StartRun();
        rig.Kill();

        // The pickup appears right on the dead runner, so its staying active cannot be put down to
        // distance.
        SceneObject pickup = PickupTemplates.Energy.Instantiate(rig.Runner.Transform.Position, Quaternion.Identity);
        rig.Host.StepSeconds(1);

        Assert.True(pickup.IsActive);
    });

    [Fact]
    public void Spots_hold_both_kinds_of_pickup_about_equally_often() => GameRig.Run(rig =>
    {
        rig.LoadTrack(150f, [.. Enumerable.Range(0, 100).Select(i => new PickupSpot(0f, 20f + i))]);

        int powerUps = Scenes.FindAll<GameItemTrigger>().Count;
        // For a fair draw over 100 spots the standard deviation is 5, so the bounds lie three
        // deviations either side of 50.
        Assert.InRange(powerUps, 35, 65);
        // The remainder must all be energy, so a spot that stayed empty or held two pickups would
        // fail here. No run is started, so none has been taken before the count.
        Assert.Equal(100 - powerUps, Scenes.FindAll<EnergyTri>().Count);
    });

    /// <summary>
    /// The track is loaded and the run started first, because the pickup is placed 5 units ahead of
    /// where the runner then stands.
    /// </summary>
    private static SceneObject PlaceAhead(GameRig rig, Template pickup)
    {
        rig.LoadTrack(150f);
        rig.StartRun();
        return pickup.Instantiate(rig.Runner.Transform.Position + (Axes.Forward * 5f), Quaternion.Identity);
    }
}

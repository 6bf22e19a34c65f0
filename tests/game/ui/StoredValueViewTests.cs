using System.Globalization;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class StoredValueViewTests
{
    /// <summary>Every screen that can be open alone, with the run's screen among them, which shows no stored value.</summary>
    private static readonly UIType[] Screens =
        [UIType.mainMenu, UIType.gameMenu, UIType.winMenu, UIType.skinShop, UIType.worldTreeMenu, UIType.honorMenu];

    /// <summary>Changes to what the screens show, each made once while the views are hidden and again while they are seen.</summary>
    private static readonly (string Name, Action Make)[] Changes =
    [
        ("money earned", () => Wallet.ChangeMoney(300)),
        ("money spent", () => Wallet.ChangeMoney(-1000)),
        ("energy earned", () => Wallet.ChangeEnergy(50)),
        ("energy spent", () => Wallet.ChangeEnergy(-5)),
        ("a skin unlocked", () => Wallet.UnlockRandomSkin()),
        ("the money to buy one", () => Wallet.SetMoney(Wallet.GetUnlockMoney())),
        ("a decoration of the tree", RaiseTheTree),
        ("a stage of the tree", GrowTheTree),
    ];

    /// <summary>Long enough for the look of a screen that has closed to be gone.</summary>
    private const double LeavingSeconds = 0.5;

    /// <summary>Longer than the slowest change that a view plays: the world tree's camera moves for two seconds.</summary>
    private const int PlayingFrames = 150;

    private static IEnumerable<StoredValueView> Views => Scenes.FindAll<StoredValueView>();

    [Theory]
    [InlineData(0)]
    [InlineData(990999)]
    public void Each_win_screen_shows_the_purse_as_it_stands_from_its_first_frame_until_the_reward_is_taken(int money) =>
        GameRig.Run(rig =>
        {
            Wallet.SetMoney(money);
            for (int win = 0; win < 3; win++)
            {
                rig.Win();
                string purse = Wallet.GetMoney().ToText();
                for (int frame = 0; frame < 120; frame++)
                {
                    Assert.Equal(purse, TextOf("winMenu/Money/moneyCount"));
                    Assert.False(IsShown("winMenu/Money/Coin0"));
                    rig.Host.Step();
                }

                rig.Tap("winMenu/Video");
                rig.WatchVideo();
                Assert.Equal(money += UIWin.VideoReward, Wallet.GetMoney());
            }
        });

    /// <summary>Every view of a stored value in the scene, whatever it follows, and every change to what they follow.</summary>
    [Fact]
    public void Every_view_of_a_stored_value_plays_only_the_changes_it_sees() => GameRig.Run(rig =>
    {
        Wallet.SetMoney(5000);
        Wallet.SetEnergy(500);
        var checkedViews = new HashSet<StoredValueView>();
        foreach ((string name, Action make) in Changes)
        {
            // Made while hidden: on every screen, each view shows the value as it stands from its first frame on.
            Open(rig, UIType.gameMenu);
            rig.Host.StepSeconds(LeavingSeconds);
            make();
            foreach (UIType screen in Screens)
            {
                Open(rig, screen);
                for (int frame = 0; frame < 30; frame++)
                {
                    Assert.All(Views, view => Assert.True(view.ShowsStored, $"{view.SceneObject.Name} on {screen} after {name}"));
                    checkedViews.UnionWith(Views);
                    rig.Host.Step();
                }
            }
        }

        foreach ((string name, Action make) in Changes)
        {
            // Made while seen: each view whose value changed plays the change, and comes to rest on the new value.
            foreach (UIType screen in Screens)
            {
                Open(rig, screen);
                rig.Host.StepSeconds(LeavingSeconds);
                Dictionary<StoredValueView, object> before = Views.ToDictionary(view => view, view => view.StoredNow);
                make();
                var played = new HashSet<StoredValueView>();
                for (int frame = 0; frame < PlayingFrames; frame++)
                {
                    rig.Host.Step();
                    played.UnionWith(Views.Where(view => !view.ShowsStored));
                }

                Assert.All(Views, view => Assert.True(view.ShowsStored, $"{view.SceneObject.Name} on {screen} after {name}"));
                Assert.Equal(
                    [.. before.Keys.Where(view => !view.StoredNow.Equals(before[view])).Select(view => view.SceneObject.Name)],
                    [.. before.Keys.Where(played.Contains).Select(view => view.SceneObject.Name)]);
            }
        }

        StoredValueView[] all = [.. Scenes.Roots.SelectMany(root => root.GetAllBelow<StoredValueView>())];
        Assert.Empty(all.Except(checkedViews).Select(view => $"{view.GetType().Name} on {view.Transform.Parent?.Name}"));
    });

    /// <summary>In the shop, where both are seen.</summary>
    [Theory]
    [InlineData("Video", 999999, 999999 + UISkinShop.VideoReward)]
    [InlineData("Unlock", 999999, 999999 - 1000)]
    public void A_purse_counts_up_what_is_earned_and_down_what_is_spent(string button, int money, int after) => GameRig.Run(rig =>
    {
        Wallet.SetMoney(money);
        rig.Tap("Shop", button);
        rig.Host.StepUntil(() => Wallet.GetMoney() != money);
        var shown = new List<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            shown.Add(int.Parse(TextOf("skinShop/Money/moneyCount"), CultureInfo.InvariantCulture));
            rig.Host.Step();
        }

        Assert.Equal(after, Wallet.GetMoney());
        Assert.NotEqual(after, shown[0]);
        Assert.Equal(after, shown[^1]);
        Assert.Equal(after > money ? shown.Order() : shown.OrderDescending(), shown);
        Assert.InRange(shown.Distinct().Count(), 8, 90);
    });

    /// <summary>Raises the lowest element of the world tree to the level at which it shows one decoration more.</summary>
    private static void RaiseTheTree()
    {
        WtType element = Enum.GetValues<WtType>().MinBy(WorldTreeManager.instance.GetLv);
        do
        {
            WorldTreeManager.instance.AddLv(element);
        }
        while (WorldTreeManager.instance.GetLv(element) is not (1 or 4 or 7 or 10));
    }

    /// <summary>Raises every element of the world tree to the level at which the tree reaches its next stage.</summary>
    private static void GrowTheTree()
    {
        int next = Enum.GetValues<WtType>().Min(WorldTreeManager.instance.GetLv) < 1 ? 1 : 5;
        foreach (WtType element in Enum.GetValues<WtType>())
        {
            while (WorldTreeManager.instance.GetLv(element) < next)
            {
                WorldTreeManager.instance.AddLv(element);
            }
        }
    }

    private static void Open(GameRig rig, UIType screen)
    {
        UIController.instance.ShowUI(screen, closeOther: true);
        rig.Host.Step();
    }
}

/*
 * Plays a new player's first session with taps alone, then starts the game again on the same data
 * folder and checks that everything was kept. The helpers run in a fixed order because each lives
 * on what came before: the win brings the first coins, the shop spends them, the honors add energy
 * and the tree uses it up. The second run reads back the sound setting, money, skin and tree
 * levels that the first one left.
 */
using Tarvex.Generated;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class PlayerStoryTests
{
    [Fact]
    public void A_first_sitting_by_pointer_alone_is_all_there_after_a_restart()
    {
        // Both runs get this one folder, which is the only thing that carries progress from the
        // first to the second.
        using var data = new TempFolder();
        GameRig.Run(data, rig =>
        {
            WinTheFirstLevel(rig);
            BuyASkin(rig);
            ClaimTheFirstHonor(rig);
            SproutTheTree(rig);

            rig.Tap("Settings", "SoundOn", "settingMenu/Close");
            Assert.False(IsMusicAudible);
        });

        GameRig.Run(data, rig =>
        {
            Assert.False(IsMusicAudible);
            Assert.Equal("已存活 <color=red>1</color> 天", TextOf("Days/Text"));
            Assert.Equal("200", TextOf("mainMenu/Money/moneyCount"));
            Assert.NotEqual("skin0", Wallet.GetUseSkin());
            Assert.Equal(0, HonorManager.instance.GetHonorGotLv(HonorType.live));

            rig.Tap("Shop");
            Assert.True(IsShown($"skinItem{Wallet.GetUseSkin()[^1]}/Choose"));
            Assert.Equal(SecondPrice, TextOf("Unlock/Sum/Text"));

            rig.Tap("Back", "WorldTree");
            Assert.All(["GOLDKEy", "WOODKEY", "WATERKEY", "FIREKEY", "SOILKEY"], key => Assert.Equal(1, Preferences.GetInt(key)));
            // Game is 0 because nothing on the tree has been tapped in this run, while the five
            // levels come from the saved data.
            Assert.Contains("TJCustomEvent World {Game=0, A=1, B=1, C=1, D=1, E=1}", rig.PartnerCalls);

            rig.Tap("Back", "Settings", "SoundOff");
            Assert.True(IsMusicAudible);
        });
    }

    private static void WinTheFirstLevel(GameRig rig)
    {
        Assert.True(IsMusicAudible);
        rig.Tap("mainMenu/Start");
        Assert.Equal([UIType.gameMenu], OpenScreens);
        rig.Host.StepUntil(() => rig.State == GameStates.WinMenu, seconds: 60);
        Assert.False(IsShown("VideoMark") || IsShown("Continue"));

        // On this first win the button has no video mark and pays 300 at once, with no video
        // watched in between.
        rig.Tap("winMenu/Video");

        // The coins fly to the purse that was on show when they were paid, and its count runs up as they land, while the
        // win screen leaves around it. The menu's purse, below it, holds the whole sum from the first.
        Assert.Equal("300", TextOf("mainMenu/Money/moneyCount"));
        var shown = new List<string>();
        bool flew = false;
        for (int frame = 0; frame < 120 && IsShown("winMenuLeaving/Money"); frame++)
        {
            flew |= IsShown("winMenuLeaving/Money/Coin0");
            // Read before the step, so the first sample is the count as the tap left it, still
            // "0".
            shown.Add(TextOf("winMenuLeaving/Money/moneyCount"));
            rig.Host.Step();
        }

        Assert.True(flew);
        Assert.False(IsShown("winMenuLeaving/Money"));
        shown.Add(TextOf("mainMenu/Money/moneyCount"));
        Assert.Equal(["0", "300"], [shown[0], shown[^1]]);
        // At least 8 different values show that the count runs up rather than jumps, and the next
        // check that it never falls.
        Assert.InRange(shown.Distinct().Count(), 8, 90);
        Assert.Equal(shown.Select(int.Parse).Order(), shown.Select(int.Parse));
        Assert.Equal(["startLevel L_1", "finishLevel L_1"], rig.PartnerCalls.Where(call => call.Contains("Level L_")));
    }

    private static void BuyASkin(GameRig rig)
    {
        rig.Tap("Shop", "Unlock");
        Assert.Equal("金币不足!", FloatingTexts.Last());
        // The win's 300 coins did not cover the price; three videos lift the sum above it, and 200
        // remain after the purchase.
        for (int i = 0; i < 3; i++)
        {
            rig.Tap("skinShop/Video");
            rig.WatchVideo();
        }

        rig.Tap("Unlock");
        string bought = Wallet.GetUseSkin();
        Assert.Equal(200, Wallet.GetMoney());

        // Tapping a locked skin must change nothing, so skin0, put on just before, stays on.
        rig.Tap("skinItem0", $"skinItem{Wallet.GetAllLockedSkin()[0].key[^1]}");
        Assert.Equal("skin0", Wallet.GetUseSkin());
        rig.Tap($"skinItem{bought[^1]}", "Back");
        Assert.Equal(bought, Wallet.GetUseSkin());
    }

    private static void ClaimTheFirstHonor(GameRig rig)
    {
        int energy = Wallet.GetEnergy();
        Assert.True(IsShown("Honors/Alert"));

        rig.Tap("Honors", "Honor0");
        Assert.Equal(["获得<color=#00C81D> +5 </color>能源!"], FloatingTexts);
        Assert.Equal(energy + 5, Wallet.GetEnergy());

        // Claims until the first cell is gone, because the alert must be out once nothing is left
        // to claim.
        while (IsShown("Honor0"))
        {
            rig.Tap("Honor0");
        }

        rig.Tap("honorMenu/Close");
        Assert.False(IsShown("Honors/Alert"));
    }

    private static void SproutTheTree(GameRig rig)
    {
        int energy = Wallet.GetEnergy();

        rig.Tap("WorldTree");
        // One tap for each of the five elements at 1 energy apiece, hence the 5 subtracted below.
        rig.Tap([.. Enum.GetNames<WtType>().Select(element => $"worldTreeMenu/{element}/costBtn")]);
        Assert.Equal("<color=red> -1 能源</color>", FloatingTexts.Last());
        rig.Tap("Back");

        Assert.Equal(energy - 5, Wallet.GetEnergy());
        Assert.Contains("TJCustomEvent World {Game=1, A=1, B=1, C=1, D=1, E=1}", rig.PartnerCalls);
    }
}

/*
 * Plays through the menu screens by tapping named elements: the skin shop, the world tree, honors,
 * settings, legal pages, the quit dialog and the developer panel. Build variants passed to the rig
 * switch features on or off by test build, review build or channel. Results are read from the
 * screen, from the Wallet and Honors data, and from the recorded partner calls that stand for ads
 * and analytics. Some tests set the data directly to reach a state quickly, then go on by tapping.
 */
using Tarvex.Host.Rendering;
using Tarvex.Host.UI;
using Vo;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class MenuScreenTests
{
    /// <summary>
    /// Read at each use, so it follows the manager that the running game has set.
    /// </summary>
    private static HonorManager Honors => HonorManager.instance;

    [Fact]
    public void Skins_grow_dearer_until_none_is_left() => GameRig.Run(() => Build(isTest: true), rig =>
    {
        var prices = new List<int>();
        rig.Tap("Shop");
        // The loop ends when the unlock button goes away, so the number of prices is itself a
        // result.
        while (IsShown("Unlock"))
        {
            int before = Wallet.GetMoney();
            rig.Tap("Unlock");
            prices.Add(before - Wallet.GetMoney());
        }

        // One skin is owned from the start. With four skins, three purchases are expected, at
        // PriceOfUnlock(1), (2) and (3).
        Assert.Equal(Enumerable.Range(1, Wallet.allSkin.Length - 1).Select(VODataManager.PriceOfUnlock), prices);
        Assert.False(IsShown("Skins/Lock"));
    });

    [Fact]
    public void A_review_build_has_every_skin_and_pays_without_videos() => GameRig.Run(() => Build(isPingCe: true), rig =>
    {
        Assert.False(IsShown("mainMenu/Developer"));

        string last = Wallet.allSkin[^1].key;
        // A skin's item is named after the last character of its key, so two keys with the same
        // ending could not be told apart here.
        rig.Tap("Shop", $"skinItem{last[^1]}", "skinShop/Video");

        // The balance starts at 999999 and the video button adds 300 at once, making 1000299 with
        // no video watched.
        Assert.Equal((last, 999999 + 300), (Wallet.GetUseSkin(), Wallet.GetMoney()));
        Assert.False(IsShown("Unlock"));
        Assert.DoesNotContain(rig.PartnerCalls, call => call is "openAd skin_mfzs" || call.Contains("openYsAd mini_video"));
    });

    [Fact]
    public void An_element_is_bought_with_energy_up_to_its_tenth_level() => GameRig.Run(rig =>
    {
        // The first tap comes with no energy and must only bring up the message that energy is
        // short.
        rig.Tap("WorldTree", "gold/costBtn");
        Assert.Equal(["能源不足!"], FloatingTexts);
        Assert.False(Atmosphere.FogEnabled);

        rig.Tap("worldTreeMenu/Video");
        rig.WatchVideo();
        Wallet.ChangeEnergy(650);
        // Eleven taps for ten levels: the last one must neither raise the level nor cost energy.
        rig.Tap([.. Enumerable.Repeat("gold/costBtn", 11)]);

        Assert.Equal((10, 4), (Honors.GetHonorProgress(HonorType.gold), Wallet.GetEnergy()));
        Assert.True(IsShown("gold/full"));

        // The screen is opened and left once more before checking that the fog is back and that
        // the reported levels hold gold's 10.
        rig.Tap("Back", "WorldTree", "Back");
        Assert.True(Atmosphere.FogEnabled);
        Assert.Contains("TJCustomEvent World {Game=-1, A=10, B=0, C=0, D=0, E=0}", rig.PartnerCalls);
    });

    [Fact]
    public void An_honor_is_claimed_tier_by_tier_and_then_goes_to_the_end_of_the_list() => GameRig.Run(rig =>
    {
        HonorItem soil = Honors.allData.Single(honor => honor.type == HonorType.soil);
        Honors.SetHonorProgress(HonorType.soil, 12);
        rig.Tap("Honors");
        Assert.Equal(("12/1", "将土元素升到1级"), (TextOf("Row/progress"), TextOf("Row/desc")));

        // One tap for each tier. The row keeps the name Honor0 while it has something to claim, so
        // the same name serves every time.
        rig.Tap([.. soil.need.Select(_ => "Honor0")]);

        // Once all tiers are claimed the row is found by its place at the end. Progress stays at
        // 12, and the target shown has gone from the first tier's 1 to the last one's 10.
        Transform last = Element("honorMenu").Require<UIHonor>().root.Children[^1];
        Assert.Equal(soil.gift.Sum(), Wallet.GetEnergy());
        Assert.Equal("12/10", last.Child("progress").Require<Text>().Value);
        Assert.True(last.Child("giftRoot").Child("Got").SceneObject.IsActive);
        Assert.False(IsShown($"Honor{Honors.allData.Length - 1}"));
    });

    [Fact]
    public void A_claim_pays_nothing_for_a_tier_that_is_no_longer_reached() => GameRig.Run(rig =>
    {
        Honors.SetHonorProgress(HonorType.horn, 1);
        rig.Tap("Honors");
        // The progress drops after the list was drawn, so the row still offers a claim. The tap
        // must check the current progress; -1 means that no tier has been claimed.
        Honors.SetHonorProgress(HonorType.horn, 0);

        rig.Tap("Honor0");

        // After the refused claim the row must also stop offering it.
        Assert.Equal((0, -1), (Wallet.GetEnergy(), Honors.GetHonorGotLv(HonorType.horn)));
        Assert.False(IsShown("Honor0"));
    });

    [Fact]
    public void The_developer_panel_takes_only_whole_numbers() => GameRig.Run(() => Build(isTest: true), rig =>
    {
        // Typed into the honors' fields in turn, each with the progress that it leaves: 4 is what it was before.
        (string Typed, int Leaves)[] entries =
            [("12", 12), ("abc", 4), ("1.5", 4), ("-3", 4), ("9999999999", 4), ("", 4), ("0", 0), ("1e3", 4), ("7", 7)];
        // Entries are dealt out in turn and start over after nine, so a tenth honor would get "12"
        // again. "9999999999" is a whole number but too large for an int, so it must be refused
        // like the others.
        HonorType[] honors = Enum.GetValues<HonorType>();
        rig.Tap("mainMenu/Developer");
        for (int i = 0; i < honors.Length; i++)
        {
            Honors.SetHonorProgress(honors[i], 4);
            rig.Tap($"Overlay/Developer/{honors[i]}");
            rig.Host.Input.Type(entries[i % entries.Length].Typed);
        }

        rig.Tap("Developer/Confirm", "Developer/Close");

        Assert.Equal(honors.Select((_, i) => entries[i % entries.Length].Leaves), honors.Select(Honors.GetHonorProgress));
    });

    /// <summary>
    /// Each button is tied to one channel, and the empty channel shows neither.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("vivo", true, false)]
    [InlineData("oppo", false, true)]
    public void Feedback_and_more_games_belong_to_their_channels(string channel, bool feedback, bool moreGames) =>
        GameRig.Run(() => Build(channel: channel), rig =>
        {
            rig.Tap("Shop");
            Assert.Equal(moreGames, IsShown("MoreGames"));
            rig.Tap("Back", "Settings");
            Assert.Equal(feedback, IsShown("Feedback"));
            if (feedback)
            {
                rig.Tap("settingMenu/Feedback", "Overlay/Feedback/Ok", "settingMenu/Close");
            }
        });

    /// <summary>
    /// The first statement says that no data is sent, the second names the IP address. The privacy
    /// page must switch between them according to whether a lookup address is configured.
    /// </summary>
    [Theory]
    [InlineData("Privacy", "", "不会发送任何数据")]
    [InlineData("Privacy", "https://example.com", "IP 地址")]
    [InlineData("Agreement", "https://example.com", "IP 地址")]
    public void The_legal_pages_say_what_this_install_sends(string page, string lookupUrl, string statement) =>
        GameRig.Run(() => new() { Location = new() { LookupUrl = lookupUrl } }, rig =>
        {
            rig.Tap("Settings", page);
            Assert.Contains(statement, TextOf("LegalPage/Text"));

            rig.Tap("LegalPage/Ok", "settingMenu/Close");
        });

    [Fact]
    public void The_banner_opens_once_until_the_native_ad_of_an_outcome_takes_its_place() => GameRig.Run(rig =>
    {
        // Going in and out of other screens must not open the banner again, which is why the
        // expected list has one opening before the win.
        rig.Tap("Shop", "Back", "Settings", "settingMenu/Close");
        rig.Win();
        rig.GoOn();

        Assert.Equal(
            ["openAd banner", "closeAd banner", "openYsAd load_msg", "openAd banner", "closeAd load_msg"],
            rig.PartnerCalls.Where(call => call.Contains("banner") || call.Contains("load_msg")).Select(Operation));

        // Keeps the first two words, the operation and the ad's name, so further arguments do not
        // matter to the comparison.
        static string Operation(string call) => string.Join(' ', call.Split(' ').Take(2));
    });

    [Fact]
    public void Escape_stops_time_until_the_player_stays_or_leaves() => GameRig.Run(rig =>
    {
        rig.Host.PressBack();
        // The second press must not stack another dialog or pause: one Cancel below has to bring
        // the time scale back to 1.
        rig.Host.PressBack();
        Assert.Equal(0f, GameTime.Scale);
        Assert.False(IsShown("NativeAdTile"));

        rig.Tap("Quit/Cancel");
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(IsShown("NativeAdTile"));
        Assert.False(Application.IsQuitRequested);

        rig.Host.PressBack();
        rig.Tap("Quit/Confirm");
        Assert.True(Application.IsQuitRequested);
    });

    [Fact]
    public void Floating_texts_go_in_real_time_and_their_objects_are_used_again() => GameRig.Run(rig =>
    {
        Transform layer = VOManager.Instance.floatText.Transform;
        // With game time stopped, the texts can only disappear in the wait below if they run on
        // real time.
        GameTime.Scale = 0f;
        VOManager.Instance.ShowFloatText("能源", Wallet.energyIcon);
        VOManager.Instance.ShowFloatText("能源");
        // The text without an icon is 70 wider than the one with it, although the words are the
        // same.
        Assert.Equal(70f, layer.Children[1].SceneObject.UIRect.Rect.Width - layer.Children[0].SceneObject.UIRect.Rect.Width);

        rig.Host.StepSeconds(1.2);
        VOManager.Instance.ShowFloatText("金币");

        Assert.Equal(["金币"], FloatingTexts);
        // Three texts have been shown but two objects exist, so the third took over one that had
        // finished.
        Assert.Equal(2, layer.ChildCount);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_scene_loaded_again_works_afresh_and_leaves_no_copies(int scene) => GameRig.Run(() => Build(isTest: true), rig =>
    {
        // Leaves a floating text, an open screen and a paused quit dialog behind, all of which the
        // reload must clear.
        rig.Tap("WorldTree", "gold/costBtn");
        rig.Host.PressBack();

        Scenes.Load(scene);
        rig.Host.Step();
        rig.Host.StepUntil(() => IsShown("mainMenu"));
        rig.Tap("mainMenu/Developer", "Developer/Close", "WorldTree", "gold/costBtn");

        // The test build has energy to spend, so the tap costs 5. A text left from before the load
        // would make a second entry.
        Assert.Equal(["<color=red> -5 能源</color>"], FloatingTexts);
        Assert.True(IsMusicAudible);
        Assert.Single(Scenes.Roots, root => root.Get<VOManager>() is not null);
        Assert.Single(Scenes.Roots, root => root.Get<AnalyticsManager>() is not null);
        Assert.Empty(rig.Host.Errors);
    });
}

/*
 * Exercises UIController's stack of open screens and the things that share the display with it:
 * floating texts, the power-up banner, the delayed Continue button, the skin shop and the world
 * tree. Each test opens screens through Panels or by taps, steps the host's clock by set amounts,
 * and then reads what is open or shown. Most of the timing checks depend on the sum of the steps,
 * so changing one step can move a later check past the moment it is meant to catch.
 */
using Tarvex.Host.UI;
using Vo;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class PanelStackTests
{
    private static UIController Panels => UIController.instance;

    /// <param name="steps">Each is "+" (open alone), "&amp;" (open over the others) or "-" (close), and a screen.</param>
    [Theory]
    [InlineData("&skinShop", "mainMenu skinShop", 1)]
    [InlineData("&mainMenu", "mainMenu", 0)]
    [InlineData("+winMenu", "winMenu", 1)]
    [InlineData("&honorMenu -honorMenu", "mainMenu", 2)]
    [InlineData("-settingMenu", "mainMenu", 1)]
    public void The_stack_tracks_what_was_opened_and_closed(string steps, string open, int changes) => GameRig.Run(rig =>
    {
        int changed = 0;
        // Counts notifications, not differences: opening the main menu again gives 0, while
        // closing a settingMenu that was not open still gives 1.
        Panels.uiChange += () => changed++;
        foreach (string step in steps.Split(' '))
        {
            // The first character is the operation and the rest must be an exact UIType name, so
            // "&skinShop" opens skinShop over the others.
            UIType screen = Enum.Parse<UIType>(step[1..]);
            if (step[0] == '-')
            {
                Panels.HideUI(screen);
            }
            else
            {
                Panels.ShowUI(screen, closeOther: step[0] == '+');
            }
        }

        rig.Settle();
        UIType[] expected = [.. open.Split(' ').Select(Enum.Parse<UIType>)];
        Assert.Equal(expected, OpenScreens);
        Assert.Equal(changes, changed);
        Assert.Equal(expected is [UIType.mainMenu], IsShown("NativeAdTile"));
        // Skip(1) leaves out the enum's lowest value. The other screens must be shown exactly when
        // they are expected, so one that is off the stack but still visible fails too.
        Assert.All(Enum.GetValues<UIType>().Skip(1), screen => Assert.Equal(expected.Contains(screen), IsShown(screen.ToString())));
    });

    [Fact]
    public void Floating_texts_take_a_free_object_the_most_recently_freed_first() => GameRig.Run(rig =>
    {
        Transform layer = VOManager.Instance.floatText.Transform;
        string[] texts = ["一", "二", "三"];
        foreach (string text in texts)
        {
            VOManager.Instance.ShowFloatText(text);
            // The short gap keeps all three texts alive together while giving each its own end, 一
            // first and 三 last.
            rig.Host.StepSeconds(0.1);
        }

        Assert.Equal(texts, FloatingTexts);
        Assert.Equal(["三", "二", "一"], layer.Children.Select(item => item.Children[0].Require<Text>().Value));
        // The newest text is the first child, so this is the object of 三, the last to be freed.
        Transform last = layer.Children[0];

        rig.Host.StepSeconds(1.2);
        VOManager.Instance.ShowFloatText("四");

        Assert.Equal(["四"], FloatingTexts);
        // Still three children: the fourth text reused an object instead of adding one.
        Assert.Equal(3, layer.ChildCount);
        Assert.Same(last, layer.Children[0]);
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void A_floating_text_fades_out_at_the_end_of_its_life_rather_than_vanish(float timeScale) => GameRig.Run(rig =>
    {
        GameTime.Scale = timeScale;
        VOManager.Instance.ShowFloatText("一");
        FloatTextItem item = VOManager.Instance.floatText.Transform.Children[0].Require<FloatTextItem>();
        var seen = new List<float>();
        for (int frame = 0; frame < 80; frame++)
        {
            rig.Host.Step();
            // A deactivated item counts as 0, so switching it off at an alpha of 0.8 would read as
            // a fall of 0.8 and fail the limit of 0.3.
            seen.Add(item.SceneObject.IsActive ? item.Require<CanvasGroup>().Alpha : 0f);
        }

        Assert.Equal(0f, seen[^1]);
        // Only falls are limited; a rise gives a negative difference and passes.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.First - pair.Second <= 0.3f, $"{pair.First} to {pair.Second}"));
    });

    [Fact]
    public void With_two_dialogs_open_a_close_closes_the_one_in_front() => GameRig.Run(rig =>
    {
        Panels.ShowUI(UIType.honorMenu, closeOther: false);
        Panels.ShowUI(UIType.settingMenu, closeOther: false);

        rig.Tap("Close");

        Assert.Equal([UIType.mainMenu, UIType.honorMenu], OpenScreens);
    });

    [Fact]
    public void A_second_power_up_takes_the_banner_and_the_first_still_hides_it_on_time() => GameRig.Run(rig =>
    {
        var drawn = new List<GameItemType>();
        GameItemManager.instance.getItem += drawn.Add;
        Panels.ShowUI(UIType.gameMenu, closeOther: true);
        GameItemManager.instance.GotGameItem();
        rig.Host.StepSeconds(1);
        // Draws again until the type differs from the first, since with equal types the name check
        // below could not tell which banner is shown.
        do
        {
            GameItemManager.instance.GotGameItem();
        }
        while (drawn[^1] == drawn[0]);

        rig.Host.StepSeconds(0.5);

        Transform shown = Assert.Single(Element("gameMenu/PowerUp").Transform.Children, child => child.SceneObject.IsActive);
        Assert.Equal(drawn[^1].ToString(), shown.Name, ignoreCase: true);

        // The first banner's hold ends 1.8 s after it came, and its fade 0.3 s later.
        rig.Host.StepSeconds(0.7);
        // This is 1 + 0.5 + 0.7 = 2.2 s after the first banner, just past its end at 2.1 s. A hold
        // restarted by the second would have lasted until about 3.1 s.
        Assert.False(IsShown("gameMenu/PowerUp"));
    });

    [Fact]
    public void With_time_stopped_the_plain_way_on_still_comes_after_three_seconds() => GameRig.Run(rig =>
    {
        rig.LoadStage(1);
        rig.Win();
        rig.Host.PressBack();
        Assert.Equal(0f, GameTime.Scale);
        Assert.False(IsShown("Continue"));

        // The game clock stands still here, so the button can come only if its delay is counted in
        // unscaled time.
        rig.Host.StepSeconds(3.1);

        Assert.True(IsShown("Continue"));
        Assert.True(IsShown("VideoMark"));
    });

    [Fact]
    public void A_random_unlock_takes_the_price_wears_the_skin_and_shows_the_next_price_in_red() => GameRig.Run(rig =>
    {
        Wallet.SetMoney(VODataManager.PriceOfUnlock(1));
        rig.Tap("Shop", "Unlock");

        string worn = Wallet.GetUseSkin();
        Assert.NotEqual(VODataManager.defaultSkin, worn);
        Assert.Equal(0, Wallet.GetMoney());
        Assert.Equal((SecondPrice, Color.Red), (TextOf("Unlock/Sum/Text"), Element("Unlock/Sum/Text").Require<Text>().Color));
        // The last character of the skin's key names its cell, which works only while skin numbers
        // have a single digit.
        Assert.True(IsShown($"skinItem{worn[^1]}/Choose"));

        rig.Tap($"skinItem{worn[^1]}", $"skinItem{Wallet.GetAllLockedSkin()[0].key[^1]}");

        Assert.Equal(worn, Wallet.GetUseSkin());
        // Two skins are no longer locked: the default one and the one just bought.
        Assert.Equal(Wallet.allSkin.Length - 2, Wallet.GetAllLockedSkin().Count);
    });

    [Fact]
    public void A_visit_with_only_a_refused_upgrade_counts_as_active() => GameRig.Run(rig =>
    {
        rig.Tap("WorldTree", "soil/costBtn", "Back");

        Assert.Equal(["能源不足!"], FloatingTexts);
        Assert.Equal(0, WorldTreeManager.instance.GetLv(WtType.soil));
        Assert.Contains("TJCustomEvent World {Game=1, A=0, B=0, C=0, D=0, E=0}", rig.PartnerCalls);
    });
}

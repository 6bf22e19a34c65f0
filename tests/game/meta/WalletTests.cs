/*
 * Checks the wallet's balances, its random skin unlocks and the events it raises. The tests run
 * their bodies inside GameRig.Run and reach Wallet through static calls, so there is no wallet
 * object to build. They change something through Wallet and then read the result back through its
 * getters or from handlers that note what was announced.
 */
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.Meta;

public sealed class WalletTests
{
    [Fact]
    public void A_fresh_install_has_empty_purses_the_first_skin_alone_and_sound_on() => GameRig.Run(_ =>
    {
        Assert.Equal((0, 0, "skin0", 1), (Wallet.GetMoney(), Wallet.GetEnergy(), Wallet.GetUseSkin(), Wallet.GetSoundSetting()));
        Assert.Equal(["skin0"], Wallet.allSkin.Where(skin => Wallet.GetSkinUnlock(skin.key)).Select(skin => skin.key));
        Assert.Equal(1000, Wallet.GetUnlockMoney());
    });

    /// <summary>The whole ladder, as the shop asks it before each unlock and once every skin is owned.</summary>
    [Fact]
    public void A_random_unlock_costs_1000_then_3000_then_5000_and_10000_from_the_fourth_on() => GameRig.Run(_ =>
    {
        var prices = new List<int> { Wallet.GetUnlockMoney() };
        // UnlockRandomSkin returns false when nothing is left to unlock, which ends the loop. One
        // skin is owned at the start, so N skins give N - 1 unlocks and N prices.
        while (Wallet.UnlockRandomSkin())
        {
            prices.Add(Wallet.GetUnlockMoney());
        }

        int[] first = [1000, 3000, 5000];
        Assert.Equal([.. first, .. Enumerable.Repeat(10000, Wallet.allSkin.Length - first.Length)], prices);
    });

    /// <summary>
    /// 99 - 100 would be -1 and is refused, while 100 - 100 lands on 0 and is accepted. A sum past
    /// int.MaxValue stops there instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(99, -100, false, 99)]
    [InlineData(100, -100, true, 0)]
    [InlineData(0, 300, true, 300)]
    [InlineData(int.MaxValue - 5, 10, true, int.MaxValue)]
    public void A_change_that_would_leave_a_debt_is_refused_and_announces_nothing(
        int balance, int change, bool accepted, int after) => GameRig.Run(_ =>
    {
        var raised = new List<string>();
        Wallet.SetMoney(balance);
        Wallet.SetEnergy(balance);
        // Attached after the starting balances are set, so that setting them cannot add entries.
        Wallet.moneyChange += () => raised.Add("money");
        Wallet.energyChange += () => raised.Add("energy");

        Assert.Equal((accepted, accepted), (Wallet.ChangeMoney(change), Wallet.ChangeEnergy(change)));
        Assert.Equal((after, after), (Wallet.GetMoney(), Wallet.GetEnergy()));
        Assert.Equal(accepted ? ["money", "energy"] : [], raised);
    });

    [Fact]
    public void Wearing_a_skin_is_announced_even_when_it_is_already_worn() => GameRig.Run(_ =>
    {
        var worn = new List<string>();
        Wallet.skinChange += worn.Add;

        Wallet.SetUseSkin("skin0");
        Assert.True(Wallet.UnlockRandomSkin());

        Assert.Equal(["skin0", Wallet.GetUseSkin()], worn);
        Assert.NotEqual("skin0", worn[1]);
        Assert.Equal(3000, Wallet.GetUnlockMoney());
    });
}

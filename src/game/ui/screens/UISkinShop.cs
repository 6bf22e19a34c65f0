/*
 * Fills a row of cells from the skin list and redraws them all when the screen opens, a skin is
 * put on or a random one is unlocked. Money, locks and the worn skin are kept in VODataManager;
 * the screen itself holds only the list and the price last shown. While enabled it also listens
 * for money changes, which refresh the price alone.
 */
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash;

/// <summary>The shop, where skins are worn and unlocked and a video earns money.</summary>
public sealed class UISkinShop : UIPanel, IClickHandler
{
    public const int VideoReward = 300;

    private const string CellPrefix = "skinItem";

    internal SceneObject videoBtn = null!;
    internal SceneObject randomUnlockBtn = null!;
    internal Text unlockMoney = null!;
    internal Transform itemRoot = null!;

    /// <summary>A cell, with the children "Icon", "Lock" and "Choose".</summary>
    internal Template itemObj = null!;

    internal SceneObject moreGamebtn = null!;

    /// <summary>
    /// Empty until OnWake takes the list, so InitUI draws no cells before then.
    /// </summary>
    private SkinItem[] allSkin = [];
    private int needMoney;

    private static VODataManager Data => VODataManager.instance;

    public void InitUI()
    {
        for (int i = 0; i < allSkin.Length; i++)
        {
            Transform cell = itemRoot.RowAt(i, itemObj);
            cell.SceneObject.Name = CellPrefix + i.ToText();
            cell.Child("Icon").Require<Image>().Sprite = allSkin[i].icon;
            cell.SetShown("Lock", !Data.GetSkinUnlock(allSkin[i].key));
            cell.SetShown("Choose", allSkin[i].key == Data.GetUseSkin());
        }

        RefreshPrice();
        RefreshVideoButton();
        randomUnlockBtn.SetActive(Data.hasSkinLocked());
    }

    /// <summary>A cell is known by its name, which ends in the one digit of its skin's index.</summary>
    public void OnClick(PointerEvent click)
    {
        string name = click.Target.Name;
        // For "skinItem3" the last character minus '0' gives index 3. An index outside the list
        // gives the default instead of throwing, and a tap on a locked or worn skin changes
        // nothing.
        if (name.Contains(CellPrefix, StringComparison.Ordinal)
            && allSkin.ElementAtOrDefault(name[^1] - '0') is { } skin
            && Data.GetSkinUnlock(skin.key)
            && skin.key != Data.GetUseSkin())
        {
            Data.SetUseSkin(skin.key);
            InitUI();
        }
    }

    public void OnUnlockRandom()
    {
        if (Data.GetMoney() < needMoney)
        {
            VOManager.Instance.ShowFloatText("金币不足!");
        }
        else if (Data.UnlockRandomSkin())
        {
            // Charged only once the unlock has succeeded, so a failed one costs nothing. InitUI
            // then reads the price of the next.
            Data.ChangeMoney(-needMoney);
            InitUI();
        }
        else
        {
            VOManager.Instance.ShowFloatText("没有可解锁皮肤!");
        }
    }

    public void OnVideoForMoney() => Rewards.ForVideo(VoVideoStr.skin_mfzs, () =>
    {
        Data.ChangeMoney(VideoReward);
        RefreshVideoButton();
    });

    public void OnMoreGameClick() => VOManager.Instance.OpenMoreGame();

    protected override void OnWake() => allSkin = Data.allSkin;

    protected override void OnEnable()
    {
        InitUI();
        GameManager.Instance.cameraController.TransitionToShopCamera();
        Data.moneyChange += RefreshPrice;
        moreGamebtn.SetActive(VOChannel.Instance.channel == VOChannel.Channel.oppo);
    }

    protected override void OnDisable()
    {
        GameManager.Instance.cameraController.TrasitionToStartCamera();
        Data.moneyChange -= RefreshPrice;
    }

    /// <summary>
    /// Sets the price that OnUnlockRandom compares and charges, so the two agree: at a price of
    /// 500, a balance of 499 is red and refused, while 500 is white and enough.
    /// </summary>
    private void RefreshPrice()
    {
        needMoney = Data.GetUnlockMoney();
        unlockMoney.Value = needMoney.ToText();
        unlockMoney.Color = Data.GetMoney() < needMoney ? Color.Red : Color.White;
    }

    private void RefreshVideoButton() => videoBtn.SetActive(VOManager.Instance.IsADReady(VoVideoStr.skin_mfzs));
}

/*
 * Draws a row for each element, with its level as lit pips and the price of the next, and turns
 * taps into purchases. A tap takes the energy first and then adds the level in WorldTreeManager;
 * the rows are redrawn through lvChange, which InitUI follows while the screen is enabled. Opening
 * also shows the tree and turns the fog off, closing reverses both, and each reports the visit
 * with the five levels.
 */
using Tarvex.Host.Rendering;
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash;

/// <summary>The world tree's screen, which sells the elements' levels for energy and energy for a video.</summary>
public sealed class UIWorldTree : UIPanel
{
    public const int VideoEnergy = 50;

    // What the statistics call the stages of a visit.
    private const string VisitBegun = "0";
    private const string VisitEndedActive = "1";
    private const string VisitEndedIdle = "-1";

    // A row has "lvVal", with one pip for each level, and the button "costBtn", with "cost" and "full".
    internal Transform itemGold = null!;
    internal Transform itemWood = null!;
    internal Transform itemWater = null!;
    internal Transform itemFire = null!;
    internal Transform itemSoil = null!;

    internal SceneObject videoBtn = null!;
    internal WorldTreeController worldTreeObj = null!;

    /// <summary>Whether an upgrade or the video was asked for during this visit.</summary>
    private bool doSth;

    private static WorldTreeManager Levels => WorldTreeManager.instance;

    /// <summary>
    /// Paired by position: the array must follow the numeric order of WtType, or a row would show
    /// and sell another element's level. Zip stops at the shorter side, so an element added to the
    /// enum gets no row until one is added here.
    /// </summary>
    private IEnumerable<(Transform Row, WtType Element)> ElementRows =>
        new[] { itemGold, itemWood, itemWater, itemFire, itemSoil }.Zip(Enum.GetValues<WtType>());

    public void InitUI()
    {
        foreach ((Transform row, WtType element) in ElementRows)
        {
            Render(row, Levels.GetLv(element));
        }

        RefreshVideoButton();
    }

    public void OnUpgradeClick(WtType element)
    {
        // Set before the checks, so a tap that buys nothing, for want of energy, still counts as
        // an active visit.
        doSth = true;
        int level = Levels.GetLv(element);
        if (level >= WorldTreeManager.MaxLevel)
        {
            return;
        }

        // Negative, so that one number serves as both the change and the text: a cost of 30 takes
        // 30 and shows -30. When ChangeEnergy refuses, the method ends before the level is added.
        int change = -Levels.GetCostByLv(level);
        if (!VODataManager.instance.ChangeEnergy(change))
        {
            VOManager.Instance.ShowFloatText("能源不足!");
            return;
        }

        VOManager.Instance.ShowFloatText($"<color=red> {change.ToText()} 能源</color>", VODataManager.instance.energyIcon);
        Levels.AddLv(element);
    }

    public void OnVideoClick()
    {
        doSth = true;
        Rewards.ForVideo(VoVideoStr.dj_mfzs, () =>
        {
            Rewards.GrantEnergy(VideoEnergy);
            RefreshVideoButton();
        });
    }

    protected override void OnWake()
    {
        // Attached on waking rather than in OnEnable, where each reopening would add another
        // listener and one tap would buy several levels.
        foreach ((Transform row, WtType element) in ElementRows)
        {
            row.Child("costBtn").Require<Button>().Clicked.AddListener(() => OnUpgradeClick(element));
        }
    }

    protected override void OnEnable()
    {
        doSth = false;
        InitUI();
        Levels.lvChange += InitUI;
        worldTreeObj.SceneObject.SetActive(true);
        Atmosphere.FogEnabled = false;
        Report(VisitBegun);
    }

    protected override void OnDisable()
    {
        Levels.lvChange -= InitUI;
        worldTreeObj.SceneObject.SetActive(false);
        Atmosphere.FogEnabled = true;
        Report(doSth ? VisitEndedActive : VisitEndedIdle);
    }

    private static void Render(Transform row, int level)
    {
        Transform pips = row.Child("lvVal");
        for (int i = 0; i < pips.ChildCount; i++)
        {
            // Level 3 lights the pips 0, 1 and 2.
            pips.Children[i].SceneObject.SetActive(i < level);
        }

        bool isFull = level >= WorldTreeManager.MaxLevel;
        Transform button = row.Child("costBtn");
        button.Require<Button>().Interactable = !isFull;
        button.SetShown("full", isFull);
        button.SetShown("cost", !isFull);
        // Also runs at the top level, where the text is hidden, so GetCostByLv has to accept
        // MaxLevel.
        button.SetText("cost", Levels.GetCostByLv(level).ToText());
    }

    private static void Report(string visit) => TjManager.Instance?.TJCustomEvent("World", new OrderedDictionary<string, string>
    {
        ["Game"] = visit,
        ["A"] = Levels.GetLv(WtType.gold).ToText(),
        ["B"] = Levels.GetLv(WtType.wood).ToText(),
        ["C"] = Levels.GetLv(WtType.water).ToText(),
        ["D"] = Levels.GetLv(WtType.fire).ToText(),
        ["E"] = Levels.GetLv(WtType.soil).ToText(),
    });

    private void RefreshVideoButton() => videoBtn.SetActive(VOManager.Instance.IsADReady(VoVideoStr.dj_mfzs));
}

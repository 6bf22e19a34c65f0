using System.Globalization;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The list of honors, where their rewards are claimed.</summary>
public sealed class UIHonor : UIPanel, IClickHandler
{
    private const string ClaimButtonPrefix = "Honor";
    private const int ClaimButtonIndex = 1;

    /// <summary>
    /// A row: "name", "desc", "progress", "fill", and "giftRoot" with "giftShow", the claim button and "Got" in that order.
    /// "giftShow" and the claim button each hold a "giftCount".
    /// </summary>
    internal Template itemTemplate = null!;

    internal Transform root = null!;

    private List<HonorItem> allData = [];

    public void InitUI()
    {
        allData = HonorManager.instance.GetData();
        for (int i = 0; i < allData.Count; i++)
        {
            Render(root.RowAt(i, itemTemplate), i, HonorManager.instance.GetStanding(allData[i]));
        }
    }

    /// <summary>A claim button is known by its name, which ends in the number of its row.</summary>
    public void OnClick(PointerEvent click)
    {
        string name = click.Target.Name;
        if (name.StartsWith(ClaimButtonPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(ClaimButtonPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int row)
            && row < allData.Count)
        {
            Claim(allData[row]);
        }
    }

    protected override void OnEnable() => InitUI();

    private static void Render(Transform row, int index, HonorStanding standing)
    {
        string target = standing.Target.ToText();
        row.FindChild("icon")?.Require<Image>().Sprite = standing.Honor.icon;
        row.SetText("name", standing.Honor.name);
        row.SetText("desc", standing.Honor.desc.Replace("*", target, StringComparison.Ordinal));
        row.SetText("progress", $"{standing.Progress.ToText()}/{target}");
        row.Child("fill").Require<Image>().FillAmount = standing.IsCompleted ? 1f : standing.Progress / (float)standing.Target;

        Transform gift = row.Child("giftRoot");
        gift.SetShown("Got", standing.IsCompleted);
        gift.SetShown("giftShow", !standing.IsCompleted && !standing.IsClaimable);
        gift.Child("giftShow").SetText("giftCount", standing.Reward.ToText());

        Transform claim = gift.Children[ClaimButtonIndex];
        claim.SceneObject.Name = ClaimButtonPrefix + index.ToText();
        claim.SceneObject.SetActive(standing.IsClaimable);
        claim.SetText("giftCount", standing.Reward.ToText());
    }

    private void Claim(HonorItem honor)
    {
        // The row may be out of date: the developer panel changes counters under an open list.
        if (HonorManager.instance.GetStanding(honor) is { IsClaimable: true } standing)
        {
            Rewards.GrantEnergy(standing.Reward);
            HonorManager.instance.AddHonorGotLv(honor.type, 1);
        }

        InitUI();
    }
}

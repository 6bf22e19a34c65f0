using GhoulDash;
using Tarvex.Host.UI;

namespace Vo;

/// <summary>A label that follows the money balance.</summary>
public sealed class VOCurrencyView : Behaviour
{
    /// <summary>When the scene sets none, the child of this name.</summary>
    internal Text? moneyCount;

    protected override void OnEnable()
    {
        VODataManager.instance.moneyChange += MoneyChange;
        MoneyChange();
    }

    protected override void OnDisable() => VODataManager.instance.moneyChange -= MoneyChange;

    private void MoneyChange()
    {
        moneyCount ??= Transform.Child(nameof(moneyCount)).Require<Text>();
        moneyCount.Value = VODataManager.instance.GetMoney().ToText();
    }
}

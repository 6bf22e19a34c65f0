using GhoulDash;
using Tarvex.Host.UI;

namespace Vo;

/// <summary>A label that follows the energy balance.</summary>
public sealed class VOEnergyView : Behaviour
{
    /// <summary>When the scene sets none, the child of this name.</summary>
    internal Text? moneyCount;

    protected override void OnEnable()
    {
        VODataManager.instance.energyChange += MoneyChange;
        MoneyChange();
    }

    protected override void OnDisable() => VODataManager.instance.energyChange -= MoneyChange;

    private void MoneyChange()
    {
        moneyCount ??= Transform.Child(nameof(moneyCount)).Require<Text>();
        moneyCount.Value = VODataManager.instance.GetEnergy().ToText();
    }
}

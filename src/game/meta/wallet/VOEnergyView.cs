namespace Vo;

/// <summary>A label that follows the energy balance.</summary>
public sealed class VOEnergyView() : BalanceView(
    data => data.GetEnergy(),
    (data, refresh) => data.energyChange += refresh,
    (data, refresh) => data.energyChange -= refresh);

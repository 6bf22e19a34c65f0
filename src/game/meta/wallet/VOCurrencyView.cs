namespace Vo;

/// <summary>A label that follows the money balance.</summary>
public sealed class VOCurrencyView() : BalanceView(
    data => data.GetMoney(),
    (data, refresh) => data.moneyChange += refresh,
    (data, refresh) => data.moneyChange -= refresh);

namespace Vo;

/// <summary>A label that follows the money balance.</summary>
public sealed class VOCurrencyView : BalanceView
{
    protected override int Stored => VODataManager.instance.GetMoney();

    protected override void Listen(bool isListening)
    {
        if (isListening)
        {
            VODataManager.instance.moneyChange += MoneyChange;
        }
        else
        {
            VODataManager.instance.moneyChange -= MoneyChange;
        }
    }

    private void MoneyChange() => Follow();
}

namespace Vo;

/// <summary>A label that follows the energy balance.</summary>
public sealed class VOEnergyView : BalanceView
{
    protected override int Stored => VODataManager.instance.GetEnergy();

    protected override void Listen(bool isListening)
    {
        if (isListening)
        {
            VODataManager.instance.energyChange += MoneyChange;
        }
        else
        {
            VODataManager.instance.energyChange -= MoneyChange;
        }
    }

    private void MoneyChange() => Follow();
}

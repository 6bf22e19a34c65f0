using GhoulDash;
using Tarvex.Host.UI;
using Tarvex.Services.GameTools;
using Tarvex.Tools.Extensions;

namespace Vo;

/// <summary>A label that follows the money balance. A gain runs up from the last amount shown; spending shows at once.</summary>
public sealed class VOCurrencyView : Behaviour
{
    private const float CountSeconds = 0.8f;

    /// <summary>When the scene sets none, the child of this name.</summary>
    internal Text? moneyCount;

    /// <summary>What the look does as a gain begins to show, such as coins that fly in.</summary>
    internal Action? onGain;

    /// <summary>Real seconds between a gain and the start of its count.</summary>
    internal float countDelay;

    private int? _shown;

    /// <summary>Counts the changes, so that a count that a later change overtook writes no more.</summary>
    private int _changes;

    protected override void OnEnable()
    {
        VODataManager.instance.moneyChange += MoneyChange;
        MoneyChange();
    }

    protected override void OnDisable() => VODataManager.instance.moneyChange -= MoneyChange;

    private void MoneyChange()
    {
        moneyCount ??= Transform.Child(nameof(moneyCount)).Require<Text>();
        int balance = VODataManager.instance.GetMoney();
        int change = ++_changes;
        if (_shown is int shown && balance > shown)
        {
            onGain?.Invoke();
            StartRoutine(CountUp(shown, balance, change));
        }
        else
        {
            Show(balance);
        }
    }

    private IEnumerator<Wait> CountUp(int from, int to, int change)
    {
        yield return Wait.RealSeconds(countDelay);
        from.IncrementTo(
            to,
            CountSeconds,
            value =>
            {
                if (change == _changes)
                {
                    Show(value);
                }
            },
            easing: Easings.EasingFunctions.QuadraticEaseOut);
    }

    private void Show(int amount)
    {
        _shown = amount;
        moneyCount!.Value = amount.ToText();
    }
}

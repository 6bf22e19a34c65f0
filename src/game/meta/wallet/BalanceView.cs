using GhoulDash;
using Tarvex.Host.UI;
using Tarvex.Services.GameTools;
using Tarvex.Tools.Extensions;

namespace Vo;

/// <summary>A label that follows a balance. A change seen to happen counts up or down to it.</summary>
/// <param name="balance">Reads the balance.</param>
/// <param name="subscribe">Adds a handler to the event that announces a change of the balance.</param>
/// <param name="unsubscribe">Removes it.</param>
public abstract class BalanceView(
    Func<VODataManager, int> balance, Action<VODataManager, Action> subscribe, Action<VODataManager, Action> unsubscribe)
    : StoredValueView<int>
{
    private const float CountSeconds = 0.8f;

    /// <summary>When the scene sets none, the child of this name.</summary>
    internal Text? moneyCount;

    /// <summary>What the look does as a gain begins to show, such as coins that fly in.</summary>
    internal Action? onGain;

    /// <summary>Real seconds between a gain and the start of its count.</summary>
    internal float countDelay;

    private int _shown;

    /// <summary>Counts what was put on show, so that a count that a later change overtook writes no more.</summary>
    private int _changes;

    /// <summary>Whether a count is on its way.</summary>
    internal bool IsCounting { get; private set; }

    protected override int Stored => balance(VODataManager.instance);

    protected override int Shown => _shown;

    protected override void Listen(bool isListening) =>
        (isListening ? subscribe : unsubscribe)(VODataManager.instance, MoneyChange);

    protected override void Show(int value)
    {
        _changes++;
        IsCounting = false;
        Write(value);
    }

    protected override void Play(int from, int to)
    {
        int change = ++_changes;
        IsCounting = true;
        bool isGain = to > from;
        if (isGain)
        {
            onGain?.Invoke();
        }

        StartRoutine(Count(_shown, to, isGain ? countDelay : 0f, change));
    }

    private void MoneyChange() => Follow();

    private IEnumerator<Wait> Count(int from, int to, float delay, int change)
    {
        if (delay > 0f)
        {
            yield return Wait.RealSeconds(delay);
        }

        from.IncrementTo(
            to,
            CountSeconds,
            value =>
            {
                if (change == _changes)
                {
                    Write(value);
                    IsCounting = value != to;
                }
            },
            easing: Easings.EasingFunctions.QuadraticEaseOut);
    }

    private void Write(int amount)
    {
        _shown = amount;
        (moneyCount ??= Transform.Child(nameof(moneyCount)).Require<Text>()).Value = amount.ToText();
    }
}

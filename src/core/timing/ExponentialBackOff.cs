using Tarvex.Services.DevTools;

namespace Tarvex.Tools.Class;

/// <summary>Retries an action after a delay that grows with each failure. The action reports back through this object.</summary>
/// <param name="actionToRepeat">One attempt; it is given the number of failures so far.</param>
/// <param name="intitialTimeToWait">The first delay, in scaled seconds.</param>
/// <param name="maximumRepetition">The attempts allowed, or <see cref="Unlimited"/>.</param>
public sealed class ExponentialBackOff(
    Action<int> actionToRepeat,
    float intitialTimeToWait,
    float multiplicator,
    int maximumRepetition = ExponentialBackOff.Unlimited)
{
    public const int Unlimited = -1;

    private readonly float _initialTimeToWait = intitialTimeToWait;
    private Sequence? _currentSequence;

    public float CurrentDelay { get; private set; } = intitialTimeToWait;

    /// <summary>Also true before the first start.</summary>
    public bool HasSucceded { get; private set; } = true;

    /// <summary>True once the allowed attempts are spent.</summary>
    public bool HasFailed { get; private set; }

    public bool IsPending => !HasSucceded && !HasFailed;

    /// <summary>The failures since the start.</summary>
    public int RepetitionIndex { get; private set; }

    public void Reset()
    {
        CancelRetry();
        Succeded();
        RepetitionIndex = 0;
    }

    public void Start()
    {
        Reset();
        HasSucceded = false;
        actionToRepeat(0);
    }

    public void Failed()
    {
        HasSucceded = false;
        RepetitionIndex++;
        if (maximumRepetition != Unlimited && RepetitionIndex >= maximumRepetition)
        {
            HasFailed = true;
            return;
        }

        CancelRetry();
        _currentSequence = Sequence.Create().AddDelay(CurrentDelay).AddAction(() => actionToRepeat(RepetitionIndex));
        _currentSequence.Run();
        CurrentDelay *= multiplicator;
    }

    public void Succeded()
    {
        HasFailed = false;
        HasSucceded = true;
        CurrentDelay = _initialTimeToWait;
    }

    private void CancelRetry()
    {
        if (_currentSequence is { IsRunning: true })
        {
            _currentSequence.StopNow();
        }
    }
}

/*
 * Defines the statistics calls that TjManager forwards, with empty bodies. TjAndroid overrides the
 * reporting calls to reach Java, while TjPc inherits them as they are and so drops what it is
 * given.
 */
namespace Vo;

/// <summary>What a platform offers for the partner's statistics, each with a neutral default.</summary>
public abstract class TjBase
{
    public virtual void init()
    {
    }

    public virtual void TJCustomEvent(string eventId)
    {
    }

    public virtual void TJCustomEvent(string eventId, string label)
    {
    }

    /// <summary>
    /// A bare null as second argument fits this overload and the label one equally, so a caller
    /// must cast it to compile.
    /// </summary>
    public virtual void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes)
    {
    }

    public virtual void TJEventValue(string eventId, IReadOnlyDictionary<string, string>? attributes, int duration)
    {
    }

    public virtual void StartLevel(string level)
    {
    }

    public virtual void FinishLevel(string level, string score)
    {
    }

    public virtual void FailLevel(string level, string score)
    {
    }

    public virtual void TJPay(int money, int coins)
    {
    }

    public virtual void TJBuy(string item, int count, int price)
    {
    }

    public virtual void onPageStart(string sid)
    {
    }

    public virtual void onPageEnd(string sid)
    {
    }
}

/*
 * Forwards the game's statistics to the platform object in mInterface, adding no checks, buffering
 * or conversion. Instance derives the tag "Tj" from the class name and creates Vo.TjAndroid from
 * it, so the two names must change together.
 */
using Vo.Extend;

namespace Vo;

/// <summary>The SDK's manager for the partner's statistics.</summary>
public sealed class TjManager : BehaviourSingleton<TjManager, TjBase>, SingletonInterface<TjManager>
{
    /// <summary>
    /// After creation through Instance the object exists and is kept; a TjAndroid is made here only
    /// for a manager that was already in the scene and has none yet.
    /// </summary>
    public void init() => (mInterface ??= new TjAndroid()).init();

    public void TJCustomEvent(string eventId) => mInterface.TJCustomEvent(eventId);

    public void TJCustomEvent(string eventId, string label) => mInterface.TJCustomEvent(eventId, label);

    public void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes) =>
        mInterface.TJCustomEvent(eventId, attributes);

    public void TJEventValue(string eventId, IReadOnlyDictionary<string, string>? attributes, int duration) =>
        mInterface.TJEventValue(eventId, attributes, duration);

    public void StartLevel(string level) => mInterface.StartLevel(level);

    public void FinishLevel(string level, string score) => mInterface.FinishLevel(level, score);

    public void FailLevel(string level, string score) => mInterface.FailLevel(level, score);

    public void TJPay(int money, int coins) => mInterface.TJPay(money, coins);

    public void TJBuy(string item, int count, int price) => mInterface.TJBuy(item, count, price);

    public void onPageStart(string sid) => mInterface.onPageStart(sid);

    public void onPageEnd(string sid) => mInterface.onPageEnd(sid);
}

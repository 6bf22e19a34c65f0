/*
 * Passes statistics to Java by method name, through the shared AndroidBridge. The names are plain
 * strings, so the compiler cannot check them, and their mixed case ("TJPay" but "startLevel") must
 * be kept when a method here is renamed. Init is not overridden, so the inherited empty one runs.
 */
namespace Vo;

/// <summary>Turns each operation of <see cref="TjBase"/> into one call of the partner's Java class.</summary>
public sealed class TjAndroid : TjBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void TJCustomEvent(string eventId) => Bridge.CallFun("TJCustomEvent", eventId);

    public override void TJCustomEvent(string eventId, string label) => Bridge.CallFun("TJCustomEvent", eventId, label);

    /// <summary>
    /// The three custom events share one Java name and differ only in their arguments; the
    /// dictionary goes through DicToMap first, since Java takes a map of its own.
    /// </summary>
    public override void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes) =>
        Bridge.CallFun("TJCustomEvent", eventId, AndroidBridge.DicToMap(attributes));

    public override void TJEventValue(string eventId, IReadOnlyDictionary<string, string>? attributes, int duration) =>
        Bridge.CallFun("TJEventValue", eventId, AndroidBridge.DicToMap(attributes), duration);

    public override void StartLevel(string level) => Bridge.CallFun("startLevel", level);

    public override void FinishLevel(string level, string score) => Bridge.CallFun("finishLevel", level, score);

    public override void FailLevel(string level, string score) => Bridge.CallFun("failLevel", level, score);

    public override void TJPay(int money, int coins) => Bridge.CallFun("TJPay", money, coins);

    public override void TJBuy(string item, int count, int price) => Bridge.CallFun("TJBuy", item, count, price);

    public override void onPageStart(string sid) => Bridge.CallFun("onPageStart", sid);

    public override void onPageEnd(string sid) => Bridge.CallFun("onPageEnd", sid);
}

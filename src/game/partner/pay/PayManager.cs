/*
 * Offers the exit dialog and store pages through one manager, which forwards to the Vo.PayAndroid
 * that Instance creates from the tag "Pay".
 */
using Vo.Extend;

namespace Vo;

/// <summary>The SDK's manager for the channel's exit dialog and its store pages.</summary>
public sealed class PayManager : BehaviourSingleton<PayManager, PayBase>, SingletonInterface<PayManager>
{
    /// <summary>
    /// PayAndroid inherits the empty init, so this only makes sure that mInterface is set.
    /// </summary>
    public void init() => (mInterface ??= new PayAndroid()).init();

    public bool IsSupportExit() => mInterface.IsSupportExit();

    public void OpenExitGame() => mInterface.OpenExitGame();

    public bool IsMoreGameBtn() => mInterface.IsMoreGameBtn();

    public void OpenMoreGame() => mInterface.OpenMoreGame();

    public void OpenMarket(string packageName) => mInterface.OpenMarket(packageName);

    public void OpenAppraise() => mInterface.OpenAppraise();
}

namespace Tarvex.IDFA;

/// <summary>The bridge that the <see cref="IdfaManager"/> talks to.</summary>
public sealed class IdfaInternalManager : IdfaAndroidBridge
{
    public void AskUserConsentIfNeeded(Action<USER_CONSENT>? callback) => AskUserConsent(callback);
}

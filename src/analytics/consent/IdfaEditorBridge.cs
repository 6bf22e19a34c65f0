namespace Tarvex.IDFA;

/// <summary>The platform's side of the consent, with the answers that stand in for it in the editor.</summary>
public abstract class IdfaEditorBridge : EngineSingleton<IdfaInternalManager>
{
    public virtual void InitNative()
    {
    }

    public virtual void AskUserConsent(Action<USER_CONSENT>? callback)
    {
        Log.Info("[IDFA] Asking developer... He said YES!");
        callback?.Invoke(GetUserConsent());
    }

    public virtual string GetIdfa() => "EDITOR-IDFA";

    public virtual USER_CONSENT GetUserConsent() => USER_CONSENT.NotSubmitted;
}

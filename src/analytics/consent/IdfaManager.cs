/*
 * Runs the consent question as an asynchronous service. Init finishes at once when an earlier
 * answer or an identifier is found; otherwise it asks the bridge and returns IN_PROGRESS, and
 * OnAnswer completes the work later. Both ways end in Succeed, which raises OnInitialized, so a
 * listener has to subscribe before Init or it can miss the event.
 */
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.ServicesManager;

namespace Tarvex.IDFA;

/// <summary>Obtains the advertising identifier and the user's answer about tracking once for an install, and reports it.</summary>
public sealed class IdfaManager : IServiceAsync
{
    public const string CONSENT_KEY = "IDFA_CONSENT_ANSWERED";

    private const string ConsentParameter = "consent";

    private readonly IdfaInternalManager _instanceIdfaManager =
        IdfaInternalManager.Instance ?? throw new InvalidOperationException("No service can be created while quitting.");

    private AnalyticsCenter? _analyticsCenter;

    public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

    private AnalyticsCenter Hub => _analyticsCenter ??= Registry.Hub;

    public ServiceStatus Init()
    {
        _instanceIdfaManager.InitNative();
        if (DataCache.HasDataKey(CONSENT_KEY))
        {
            return Succeed();
        }

        // In the editor the base supplies a fixed identifier, so without a stored answer Init ends
        // here and the bridge is not asked.
        if (GetIdfa().Length > 0)
        {
            SendAnswer("idfa consent skipped", USER_CONSENT.NotSubmitted);
            return Succeed();
        }

        Hub.SendGamePlayEvent("idfa consent shown");
        _instanceIdfaManager.AskUserConsent(OnAnswer);
        return ServiceStatus.IN_PROGRESS;
    }

    public void Reset()
    {
    }

    /// <summary>Empty while it is unknown.</summary>
    public string GetIdfa() => _instanceIdfaManager.GetIdfa();

    public USER_CONSENT GetUserConsent() => _instanceIdfaManager.GetUserConsent();

    /// <summary>
    /// The answer goes straight to the caller's callback: OnAnswer is not involved, so CONSENT_KEY
    /// is not written and no response event is sent from here.
    /// </summary>
    public void AskUserConsentIfNeeded(Action<USER_CONSENT>? callback, bool force = false)
    {
        USER_CONSENT consent = GetUserConsent();
        if (force || consent == USER_CONSENT.NotDetermined)
        {
            Hub.SendGamePlayEvent("idfa consent show");
            _instanceIdfaManager.AskUserConsent(callback);
        }
        else
        {
            callback?.Invoke(consent);
        }
    }

    private void OnAnswer(USER_CONSENT answer)
    {
        // Init tests whether this key exists and not what it holds, so storing the answer,
        // whichever it is, keeps later starts from asking again.
        DataCache.CacheValue(CONSENT_KEY, (int)answer);
        SendAnswer("idfa consent response", answer);
        Hub.SetUserProperty("idfa consent", answer.ToString(), AnalyticsCenter.GetGamePlayProviders()).Forget();
        Succeed();
    }

    private void SendAnswer(string eventName, USER_CONSENT answer) =>
        Hub.SendGamePlayEvent(eventName, parameters: new() { [ConsentParameter] = answer.ToString() });

    private ServiceStatus Succeed()
    {
        OnInitialized?.Invoke(this, ServiceStatus.SUCCESS);
        return ServiceStatus.SUCCESS;
    }
}

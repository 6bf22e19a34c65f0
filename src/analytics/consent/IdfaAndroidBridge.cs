/*
 * Fetches the advertising identifier on a device and holds it in a static field backed by the data
 * cache; in the editor both overrides defer to the base. AskUserConsent leads through
 * RetrieveAdvertisingId to Retrieve, which is not awaited and reports through the callback.
 * GetIdfa may be called before that and then falls back on the cached value.
 */
using Tarvex.Services.DevTools.Cache;

namespace Tarvex.IDFA;

/// <summary>Asks the device for its advertising identifier and keeps it. In the editor it leaves the answers to its base.</summary>
public abstract class IdfaAndroidBridge : IdfaEditorBridge
{
    public const string CONSENT_CACHE_KEY = "CONSENT_CACHE_KEY";

    private static string _idfa = "";

    public static void RetrieveAdvertisingId(Action<USER_CONSENT>? callback) => Retrieve(callback).Forget();

    public override void AskUserConsent(Action<USER_CONSENT>? callback)
    {
        if (Application.IsEditor)
        {
            base.AskUserConsent(callback);
        }
        else
        {
            RetrieveAdvertisingId(callback);
        }
    }

    /// <summary>Empty while it is unknown.</summary>
    public override string GetIdfa()
    {
        if (Application.IsEditor)
        {
            return base.GetIdfa();
        }

        return _idfa.Length > 0 ? _idfa : _idfa = (string?)DataCache.GetValue(CONSENT_CACHE_KEY) ?? "";
    }

    private static async Task Retrieve(Action<USER_CONSENT>? callback)
    {
        AdvertisingId answer = await AdvertisingId.Request();
        // Field and cache are set before the callback runs, so a callback that calls GetIdfa on a
        // device already sees the new identifier.
        _idfa = answer.Identifier;
        DataCache.CacheValue(CONSENT_CACHE_KEY, _idfa);
        // An error outranks the tracking flag: with an error text and tracking enabled, the answer
        // is still NotDetermined.
        callback?.Invoke(answer switch
        {
            { Error.Length: > 0 } => USER_CONSENT.NotDetermined,
            { IsTrackingEnabled: true } => USER_CONSENT.Authorized,
            _ => USER_CONSENT.Denied,
        });
    }
}

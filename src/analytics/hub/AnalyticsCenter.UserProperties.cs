/*
 * Sends a user property to the analytics providers that the caller names, or to the gameplay ones
 * if it names none. The public overloads settle the list at once, then RouteUserProperty waits for
 * the hub and starts one send for each enabled provider. The lambda keeps the value's own type, so
 * the provider's matching overload is called.
 */
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Services.ExternalServices.Analytics;

// User properties. Their keys are passed on as they are.
public sealed partial class AnalyticsCenter
{
    public Task SetUserProperty(string key, int value, IReadOnlyList<string>? providers = null) =>
        RouteUserProperty(CheckProviderList(key, value, providers), to => to.SetUserProperty(key, value));

    public Task SetUserProperty(string key, bool value, IReadOnlyList<string>? providers = null) =>
        RouteUserProperty(CheckProviderList(key, value, providers), to => to.SetUserProperty(key, value));

    public Task SetUserProperty(string key, float value, IReadOnlyList<string>? providers = null) =>
        RouteUserProperty(CheckProviderList(key, value, providers), to => to.SetUserProperty(key, value));

    public Task SetUserProperty(string key, string? value, IReadOnlyList<string>? providers = null) =>
        RouteUserProperty(CheckProviderList(key, value, providers), to => to.SetUserProperty(key, value));

    /// <summary>
    /// Null and empty count alike: SetUserProperty("vip", true) logs vip:True and goes to the
    /// gameplay providers. A list with entries is handed on as the same object and read only after
    /// the hub's wait, so it must not change meanwhile.
    /// </summary>
    private static IReadOnlyList<string> CheckProviderList(string key, object? value, IReadOnlyList<string>? providers)
    {
        if (providers is { Count: > 0 })
        {
            return providers;
        }

        TholmLog.LogWarning(LogSource.Analytics, $"UserProperty {key}:{ValueText.Of(value)} was set to an empty list of providers. "
            + "It has been sent to gameplay providers by default.");
        return GetGamePlayProviders();
    }

    private static async Task SetUserPropertyOneProvider(Action<IAnalyticsProvider> set, IAnalyticsProvider provider)
    {
        await WaitFor(provider);
        set(provider);
    }

    private async Task RouteUserProperty(IReadOnlyList<string> providers, Action<IAnalyticsProvider> set)
    {
        await WaitForInitialization();
        Route(providers, provider => SetUserPropertyOneProvider(set, provider));
    }
}

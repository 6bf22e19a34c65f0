using System.Diagnostics.CodeAnalysis;
using Tarvex.Services.UI.DevConsole;
using Tarvex.ServicesManager;
using static Tarvex.Services.ExternalServices.TarvexerChecker.TarvexerChecker;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>
/// The one door for telemetry. Traffic waits, without a time limit, first for the hub and then for each provider; a task that
/// it returns covers only the first wait. Main thread only.
/// </summary>
public sealed partial class AnalyticsCenter : IService
{
    private const int NoLevel = -1;

    private static readonly TimeSpan InitializationPoll = TimeSpan.FromMilliseconds(200);

    // The context that every event is given.
    public string? lastModeNameStarted;
    public int lastLevelStarted = NoLevel;
    public string? lastOpenedMenuName;

    private readonly Poll _initialization;

    private Dictionary<string, IAnalyticsProvider>? _providers;
    private bool _isInit;

    public AnalyticsCenter() => _initialization = new Poll(() => _isInit, InitializationPoll);

    private static List<AnalyticsConfigTemplate> Configurations => AnalyticsProviderConfig.Instance.configurations;

    public static List<string> GetGamePlayProviders() => NamesOf(config => config.UseForGamePlay);

    /// <summary>The gameplay providers, but for the one of that name.</summary>
    public static List<string> GetGamePlayProviders(string name) => NamesOf(config => config.UseForGamePlay && config.Name != name);

    public static List<string> GetUAProviders() => NamesOf(config => config.UseForUA);

    public ServiceStatus Init()
    {
        DefineProviders();
        InitProviders(_providers.Values);
        _isInit = true;

        if (DeviceIdentifierManager.CanUseDeviceIdentifier())
        {
            string? identifier = DeviceIdentifierManager.GetDeviceIdentifier();
            SetUserProperty(EventParametersKeys.DEVICE_ID, identifier, GetGamePlayProviders()).Forget();
        }

        return ServiceStatus.SUCCESS;
    }

    public void Reset()
    {
        _isInit = false;
        _providers = null;
        lastModeNameStarted = null;
        lastOpenedMenuName = null;
        lastLevelStarted = NoLevel;
    }

    public void RegisterProvidersInitCallBack(string providerName, Action? callback)
    {
        if (_providers is null)
        {
            return;
        }

        if (_providers.TryGetValue(providerName, out IAnalyticsProvider? provider))
        {
            provider.RegisterInitializationCallBack(callback);
        }
        else
        {
            TholmLog.LogWarning($"The provider '{providerName}' you registered a CallBack for can't be found");
        }
    }

    /// <summary>Reports a purchase to every configured provider. Without a transaction id it is given a new one.</summary>
    public async Task SendTransaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string? transactionId = null, string? receipt = null, string? signature = null, string? otherInfos = null)
    {
        List<string> providers = GetAllProviders();
        await WaitForInitialization();

        string id = string.IsNullOrEmpty(transactionId) ? Stamps.NewTimedId() : transactionId;
        Route(providers, SendTransactionForOneProvider);

        async Task SendTransactionForOneProvider(IAnalyticsProvider provider)
        {
            await WaitFor(provider);
            provider.SendTransaction(productId, currencyCode, quantity, unitPrice, id, receipt, signature, otherInfos);
        }
    }

    private static List<string> GetAllProviders() => NamesOf(_ => true);

    private static List<string> NamesOf(Func<AnalyticsConfigTemplate, bool> isWanted) =>
        [.. Configurations.Where(isWanted).Select(config => config.Name)];

    // Names pair in any case, and traffic is addressed by the configuration's name, so it must be found in any case too.
    private static Dictionary<string, IAnalyticsProvider> GetProvidersInstances() =>
        ProviderCatalog.CreateProviders().ToDictionary(provider => provider.Name, StringComparer.OrdinalIgnoreCase);

    private static void InitProviders(IEnumerable<IAnalyticsProvider> providers)
    {
        foreach (IAnalyticsProvider provider in providers)
        {
            if (Configurations.Find(config => config.Name.Equals(provider.Name, StringComparison.OrdinalIgnoreCase)) is { } own)
            {
                provider.SetUserConsent(true);
                provider.Init(own);
            }
        }
    }

    private static Task WaitFor(IAnalyticsProvider provider) => provider.Readiness.UntilTrue();

    private Task WaitForInitialization() => _initialization.UntilTrue();

    [MemberNotNull(nameof(_providers))]
    private void DefineProviders()
    {
        _providers = GetProvidersInstances();
        SetUserProperty("is Tarvexer", IsTarvexer(), GetGamePlayProviders()).Forget();
    }

    /// <summary>Starts one send for each provider that is named, so that none holds up another, by waiting or by failing.</summary>
    private void Route(IReadOnlyList<string> names, Func<IAnalyticsProvider, Task> send)
    {
        foreach (string name in names)
        {
            if (_providers?.GetValueOrDefault(name) is { IsEnabled: true } provider)
            {
                send(provider).Forget();
            }
        }
    }
}

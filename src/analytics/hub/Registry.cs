using ServiceRegistry = Tarvex.ServicesManager.ServicesManager;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>How analytics reaches the services it works with.</summary>
internal static class Registry
{
    public static AnalyticsCenter Hub =>
        Find<AnalyticsCenter>() ?? throw new NotInitialiazedServiceException(nameof(AnalyticsCenter));

    public static T? Find<T>()
        where T : class => ServiceRegistry.Instance?.GetService<T>();

    /// <summary>Runs the action once every service has been initialised, which may be now.</summary>
    public static void WhenInitialized(Action action)
    {
        if (ServiceRegistry.Instance is { IsInitialized: true })
        {
            action();
        }
        else
        {
            ServicesManager.ServicesManagerEvents.OnServicesInitialized += action;
        }
    }
}

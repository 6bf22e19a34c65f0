using Tarvex.IDFA;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.Location;

namespace Tarvex.ServicesManager;

/// <summary>Shortcuts to the game's services. Each answers null until its service exists, and keeps it from then on.</summary>
public static class ServicesManagerGettersGenerated
{
    private static IdfaManager? _IdfaManager;
    private static DeviceLocationManager? _DeviceLocationManager;
    private static AnalyticsCenter? _AnalyticsCenter;

    public static IdfaManager? GetIdfaManager(this ServicesManager? registry) =>
        _IdfaManager ??= registry?.GetService<IdfaManager>();

    public static DeviceLocationManager? GetDeviceLocationManager(this ServicesManager? registry) =>
        _DeviceLocationManager ??= registry?.GetService<DeviceLocationManager>();

    public static AnalyticsCenter? GetAnalyticsCenter(this ServicesManager? registry) =>
        _AnalyticsCenter ??= registry?.GetService<AnalyticsCenter>();
}

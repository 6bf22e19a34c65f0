using Tarvex.Services.ExternalServices.DevTools;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The identifier that the maker's applications on one device would share. It is switched off, as their store is.</summary>
public sealed class DeviceIdentifierManager
{
    private DeviceIdentifierManager() => SharedData.Init();

    public static DeviceIdentifierManager Instance => field ??= new DeviceIdentifierManager();

    public bool CanUseLocalStorage => SharedData.CanShareData();

    public static bool CanUseDeviceIdentifier() => false;

    public static string? GetDeviceIdentifier() => null;
}

namespace Tarvex.Host;

/// <summary>The platform's answer when it is asked for the advertising identifier. The error is empty unless that failed.</summary>
public sealed record AdvertisingId(string Identifier, bool IsTrackingEnabled, string Error = "")
{
    /// <summary>The answer of a device that has no such identifier, as no desktop has.</summary>
    public static AdvertisingId None { get; } = new("", IsTrackingEnabled: false);

    /// <summary>Asks the device. The answer comes on the main thread, and never before this call has returned.</summary>
    public static async Task<AdvertisingId> Request()
    {
        await Task.Yield();
        return await Application.Device.FindAdvertisingId();
    }
}

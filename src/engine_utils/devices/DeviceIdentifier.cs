namespace Tarvex.Tools.UI;

/// <summary>Tells layouts whether to leave room for a notch.</summary>
public static class DeviceIdentifier
{
    /// <summary>The models known to have a notch. None of them runs this build.</summary>
    public static readonly IReadOnlyList<string> _devicesWithNotch =
        ["iPhone10,3", "iPhone10,6", "iPhone11,8", "iPhone11,2", "iPhone11,4", "iPhone12,1", "iPhone12,3", "iPhone12,5"];

    public static bool HasNotch() => false;
}

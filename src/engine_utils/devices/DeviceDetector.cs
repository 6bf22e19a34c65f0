namespace Tarvex.Tools;

/// <summary>Tells phones from tablets by the screen's diagonal. The first answer holds for the life of the process.</summary>
public static class DeviceDetector
{
    private const float LargestPhoneInches = 6.5f;

    private static DEVICE_TYPE active_device;

    public enum DEVICE_TYPE
    {
        UNKNOWN,
        PHONE,
        TABLET,
        EDITOR,
    }

    public static DEVICE_TYPE GetDeviceType() => GetAndroidDeviceType();

    public static DEVICE_TYPE GetDeviceTypeWithoutEditor() => GetAndroidDeviceType();

    /// <summary>A screen that does not tell its density counts as a phone's.</summary>
    public static DEVICE_TYPE GetAndroidDeviceType()
    {
        if (active_device == DEVICE_TYPE.UNKNOWN)
        {
            bool isLarge = Screen.Dpi > 0f && (Screen.Size / Screen.Dpi).Length() > LargestPhoneInches;
            active_device = isLarge ? DEVICE_TYPE.TABLET : DEVICE_TYPE.PHONE;
        }

        return active_device;
    }
}

namespace Tarvex.Services.Nimbrel;

/// <summary>The stores that something is published on.</summary>
public enum PLATFORM
{
    NONE = 0,
    IOS = 1,
    ANDROID = 2,
    BOTH = 3,
}

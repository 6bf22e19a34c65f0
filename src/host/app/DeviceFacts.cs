namespace Tarvex.Host;

/// <summary>What the platform tells about the device, and the little it does on request.</summary>
public sealed record DeviceFacts
{
    /// <summary>The same at every start of this install.</summary>
    public string UniqueIdentifier { get; init; } = "headless";

    public string Model { get; init; } = "Headless";

    /// <summary>The system language as a language tag, such as "zh-CN".</summary>
    public string Language { get; init; } = "en-US";

    public SystemLanguage SystemLanguage => LanguageTags.Read(Language);

    /// <summary>The screen's dots per inch; 0 when it does not say.</summary>
    public float Dpi { get; init; } = 96f;

    public Func<bool> IsNetworkReachable { get; init; } = static () => true;

    /// <summary>Whether the user has granted the permission of that name.</summary>
    public Func<string, bool> HasPermission { get; init; } = static _ => false;

    public Func<Task<AdvertisingId>> FindAdvertisingId { get; init; } = static () => Task.FromResult(AdvertisingId.None);

    public Action<Uri> OpenLink { get; init; } = static link => Log.Info($"There is nothing here to open {link} with.");
}

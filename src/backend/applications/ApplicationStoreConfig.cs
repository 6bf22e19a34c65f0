using Tarvex.Libs.JSON;

namespace Tarvex.Services.Nimbrel;

/// <summary>How an application is identified and signed in the stores.</summary>
public sealed class ApplicationStoreConfig() : JSONBasedClass
{
    internal const string PasswordMember = "androidKeystorePassword";

    public string? iOSBundleId;
    public string? AndroidBundleId;
    public string? AndroidKeyStoreName;

    /// <summary>A secret. It travels to the back end in an update, and is never stored or logged.</summary>
    public string? AndroidKeyStorePassword;

    public ApplicationStoreConfig(JSONObject? json)
        : this() => Init(json);

    public override void Init(JSONObject? json)
    {
        json ??= [];
        iOSBundleId = (string?)json["iosBundleId"] ?? iOSBundleId ?? "";
        AndroidBundleId = (string?)json["androidBundleId"] ?? AndroidBundleId ?? "";
        AndroidKeyStoreName = (string?)json["androidKeystoreName"] ?? "";
        AndroidKeyStorePassword = (string?)json[PasswordMember] ?? "";
        Secrets.Register(AndroidKeyStorePassword);
    }

    public override JSONObject ToJSON() => new()
    {
        { "iosBundleId", iOSBundleId },
        { "androidBundleId", AndroidBundleId },
        { "androidKeystoreName", AndroidKeyStoreName },
        { PasswordMember, AndroidKeyStorePassword },
    };
}

using Tarvex.Libs.JSON;

namespace Tarvex.Services.Nimbrel;

/// <summary>A member's login to one environment. It starts closed, and lives in memory only.</summary>
public sealed class MemberSession(WorkspaceSettings.ENVIRONMENT environment) : JSONBasedClass
{
    internal const string TokenMember = "token";
    internal const string DeviceIdMember = "deviceId";

    public WorkspaceSettings.ENVIRONMENT Environment { get; } = environment;

    public string DeviceId { get; private set; } = OwnDeviceId;

    /// <summary>A secret, never stored or logged; null while the session is closed.</summary>
    public string? Token { get; private set; }

    public bool IsOpen => Token is not null;

    private static string OwnDeviceId => "ADMIN_" + Host.Application.Device.UniqueIdentifier;

    public void Open(JSONObject? json) => Init(json);

    public void Close() => Token = null;

    public override void Init(JSONObject? json)
    {
        Token = (string?)json?[TokenMember];
        DeviceId = (string?)json?[DeviceIdMember] ?? OwnDeviceId;
    }

    public override JSONObject ToJSON() => new() { { TokenMember, Token }, { DeviceIdMember, DeviceId } };
}

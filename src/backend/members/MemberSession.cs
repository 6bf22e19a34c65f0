using Tarvex.Libs.JSON;
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Services.Nimbrel;

/// <summary>A member's login to one environment. It lives in memory only.</summary>
public sealed class MemberSession : JSONBasedClass
{
    internal const string TokenMember = "token";
    internal const string DeviceIdMember = "deviceId";

    /// <param name="storedText">The JSON form of a session to go on with. Without a readable one it starts closed.</param>
    public MemberSession(WorkspaceSettings.ENVIRONMENT environment, string storedText = "")
    {
        Environment = environment;
        try
        {
            Init(JSON.Parse(storedText) as JSONObject);
        }
        catch (FormatException failure)
        {
            TholmLog.LogError("MemberSession fetch error: " + failure.Message);
        }
    }

    public WorkspaceSettings.ENVIRONMENT Environment { get; }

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
        Secrets.Register(Token);
        DeviceId = (string?)json?[DeviceIdMember] ?? OwnDeviceId;
    }

    public override JSONObject ToJSON() => new() { { TokenMember, Token }, { DeviceIdMember, DeviceId } };
}

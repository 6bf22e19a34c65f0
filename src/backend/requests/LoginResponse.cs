namespace Tarvex.Services.DevTools.Request;

/// <summary>A reply that tells whose account has been opened.</summary>
public sealed class LoginResponse(APIResponse response) : APIResponse(response.ToJSON())
{
    public static LoginResponse ValidResponse { get; } = new(SuccessResponse);

    public static LoginResponse InvalidResponse { get; } = new(FailResponse);

    public string? MergeFrom => (string?)Data?["mergeFrom"];

    public bool IsNewUser => (bool)Data?["new_user"];
}

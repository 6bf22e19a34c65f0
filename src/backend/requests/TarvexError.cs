using Tarvex.Libs.JSON;

namespace Tarvex.Services.DevTools.Request;

/// <summary>A refusal by the back end.</summary>
public sealed class TarvexError(ERROR_STATUS code, string? message) : Exception(message ?? "")
{
    public TarvexError(JSONObject json)
        : this((ERROR_STATUS)(int)json["code"], (string?)json["message"])
    {
    }

    public ERROR_STATUS Code { get; } = code;

    internal JSONObject ToJSON() => new() { { "code", (int)Code }, { "message", Message } };
}

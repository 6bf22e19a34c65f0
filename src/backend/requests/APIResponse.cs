using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools.Request;

/// <summary>Whether the back end did what it was asked.</summary>
public enum TARVEX_STATUS
{
    ERROR = 0,
    SUCCESS = 1,
}

/// <summary>A reply of the back end. A new one is a success without data.</summary>
public class APIResponse() : JSONBasedClass
{
    public APIResponse(JSONObject json)
        : this() => Read(json);

    public static APIResponse SuccessResponse { get; } = new();

    public static APIResponse FailResponse { get; } = new() { Status = TARVEX_STATUS.ERROR };

    public TARVEX_STATUS Status { get; private set; } = TARVEX_STATUS.SUCCESS;

    /// <summary>Empty when the reply has no data; null when its data is not an object.</summary>
    public JSONObject? Data { get; private set; } = [];

    public List<TarvexError> Errors { get; private set; } = [];

    public bool IsSuccess => Status == TARVEX_STATUS.SUCCESS;

    /// <exception cref="FormatException">One of the errors is not an object.</exception>
    public override void Init(JSONObject json) => Read(json);

    public override JSONObject ToJSON() => new()
    {
        { "data", Data },
        { "status", (int)Status },
        { "errors", Errors.Select(error => error.ToJSON()).SetIntoJSONArray() },
    };

    public override string ToString()
    {
        string errors = string.Concat(Errors.Select(error => $"\tCode : {error.Code}\n\tMessage : {error.Message}\n"));
        return $"Status : {Status}\n" + (Data is null ? "" : $"Data : {Data}\n") + (errors == "" ? "" : $"Errors : [{errors}]");
    }

    private void Read(JSONObject json)
    {
        Status = (TARVEX_STATUS)(int)json["status"];
        Data = json["data"].AsObject;
        Errors = [.. json["errors"].Children.Select(error =>
            new TarvexError(error.AsObject ?? throw new FormatException("An error of the reply is not a JSON object.")))];
    }
}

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

    /// <summary>
    /// Whether a reply says that the call succeeded: only the number 1 under "status" does. A status that is missing, null
    /// (which the reader drops), a text, a truth value or any other number is no success.
    /// </summary>
    public static bool SaysSuccess(JSONNode? reply) => reply is JSONObject answer && StatusOf(answer) == TARVEX_STATUS.SUCCESS;

    private static TARVEX_STATUS StatusOf(JSONObject reply) =>
        reply["status"] is JSONNumber { AsDouble: var status } && double.IsInteger(status) && status is >= int.MinValue and <= int.MaxValue
            ? (TARVEX_STATUS)(int)status
            : TARVEX_STATUS.ERROR;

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
        Status = StatusOf(json);
        Data = json["data"].AsObject;
        Errors = [.. json["errors"].Children.Select(error =>
            new TarvexError(error.AsObject ?? throw new FormatException("An error of the reply is not a JSON object.")))];
    }
}

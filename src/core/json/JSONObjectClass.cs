namespace Tarvex.Libs.JSON;

/// <summary>Any JSON object as a record. It holds the object itself, not a copy.</summary>
public sealed class JSONObjectClass : JSONBasedClass
{
    public JSONObject? Data;

    public override void Init(JSONObject? json) => Data = json ?? [];

    public override JSONObject? ToJSON() => Data;

    public override string? GetPageIndex(string pageIndexKey) => Value;
}

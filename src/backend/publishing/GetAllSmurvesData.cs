using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;
using Account = Tarvex.Services.Nimbrel.Smurf.Smurf;

namespace Services.Nimbrel.Smurf.Model;

/// <summary>The service's list of an organisation's publisher accounts.</summary>
public sealed class GetAllSmurvesData : JSONBasedClass
{
    public string? Token;
    public List<Account> Smurves = [];

    public override void Init(JSONObject json)
    {
        Token = (string?)json["token"];
        Secrets.RegisterPassing(Token);
        Smurves = (json["smurves"] as JSONArray).ConvertIntoList<Account>() ?? [];
    }

    public override JSONObject ToJSON() => new() { { "token", Token }, { "smurves", Smurves.ConvertIntoJSONArray() } };
}

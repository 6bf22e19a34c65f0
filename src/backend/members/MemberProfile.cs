using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.Nimbrel;

/// <summary>The organisations that a member of the back office belongs to.</summary>
public sealed class MemberProfile : JSONBasedClass
{
    public List<Organization> Organizations = [];

    public override void Init(JSONObject json) =>
        Organizations = (json["Organizations"] as JSONArray).ConvertIntoList<Organization>() ?? [];

    public override JSONObject ToJSON() => new() { { "Organizations", Organizations.ConvertIntoJSONArray() } };
}

using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.Nimbrel;

/// <summary>An owner of applications in the back office.</summary>
public sealed class Organization : JSONBasedClass
{
    public string? Name;
    public string? Slug;
    public string? IconURL;
    public List<Application> Applications = [];

    public override void Init(JSONObject json)
    {
        Name = (string?)json["name"];
        Slug = (string?)json["slug"];
        IconURL = (string?)json["icon_url"];
        Applications = (json["Applications"] as JSONArray).ConvertIntoList<Application>() ?? [];
    }

    public override JSONObject ToJSON() => new()
    {
        { "name", Name },
        { "slug", Slug },
        { "icon_url", IconURL },
        { "Applications", Applications.ConvertIntoJSONArray() },
    };

    public override string? GetPageIndex(string pageIndexKey) => Slug;
}

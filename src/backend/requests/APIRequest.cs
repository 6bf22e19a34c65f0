using Tarvex.Libs.JSON;
using Tarvex.Services.Nimbrel;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools.Request;

/// <summary>A call that waits in the pool. It keeps a copy of the parameters, without any token.</summary>
public sealed class APIRequest() : JSONBasedClass
{
    public APIRequest(string route, JSONObject? parameters, bool useAppSlug)
        : this() => (Route, Parameters, UseAppSlug) = (route, WithoutTokens(parameters ?? []), useAppSlug);

    public string Route { get; private set; } = "";

    public JSONObject Parameters { get; private set; } = [];

    public bool UseAppSlug { get; private set; }

    public bool UseAdmin => Route.Contains("admin") || Route.Contains("master");

    /// <summary>Whether a parameter, at any depth, has "password" in its name.</summary>
    internal bool NeedsPassword => HoldsPassword(Parameters);

    public override void Init(JSONObject? json)
    {
        if (json is not null)
        {
            Route = (string?)json["route"] ?? "";
            Parameters = WithoutTokens(json["parameters"] as JSONObject ?? []);
            UseAppSlug = (bool)json["useAppSlug"];
        }
    }

    public override JSONObject ToJSON() =>
        new() { { "route", Route }, { "parameters", Parameters }, { "useAppSlug", UseAppSlug } };

    /// <summary>
    /// For sending: the request layer adds the token to the object it is given, which must never be the stored one.
    /// </summary>
    internal JSONObject CopyParameters() => WithoutTokens(Parameters);

    private static bool HoldsPassword(JSONNode node) => node.AsObject is { } members
        ? members.Any(member => member.Key.Contains("password", StringComparison.OrdinalIgnoreCase) || HoldsPassword(member.Value))
        : node.Children.Any(HoldsPassword);

    private static JSONObject WithoutTokens(JSONObject members)
    {
        JSONObject copy = [];
        foreach ((string name, JSONNode value) in members.Where(member => member.Key != MemberSession.TokenMember))
        {
            copy[name] = WithoutTokens(value);
        }

        return copy;
    }

    private static JSONNode WithoutTokens(JSONNode node) => node switch
    {
        JSONArray array => array.Select(WithoutTokens).SetIntoJSONArray(),
        { AsObject: { } members } => WithoutTokens(members),
        _ => node,
    };
}

using System.Globalization;
using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;
using Tholm.Tools.SerializableDictionary;

namespace Tarvex.Services.Nimbrel;

/// <summary>An application as the back office knows it.</summary>
public sealed class Application() : JSONBasedClass
{
    internal const string SlugMember = "slug";
    internal const string StoreConfigMember = "storeConfig";

    private const string FirstVersion = "0.1.0";

    public string? Name;
    public string? Slug;
    public string? IconURL;
    public string OrgSlug = "";
    public string? VersionNumber = Host.Application.Manifest.Version;
    public int BuildNumber;
    public bool isArchived;
    public ApplicationStoreConfig StoreConfig = new();
    public StringJSONDictionary ModulesConfig = [];

    public Application(JSONObject? json)
        : this() => Init(json);

    /// <summary>Version and build keep their values when they are absent; every other member is reset.</summary>
    public override void Init(JSONObject? json)
    {
        json ??= [];
        Name = (string?)json["name"];
        Slug = (string?)json[SlugMember];
        IconURL = (string?)json["icon_url"];
        OrgSlug = (string?)json["OrganizationSlug"] ?? "";
        VersionNumber = (string?)json["versionNumber"] ?? VersionNumber ?? FirstVersion;
        BuildNumber = json.Has("buildNumber") ? json["buildNumber"].AsInt : BuildNumber;
        isArchived = (bool)json["isArchived"];
        StoreConfig = json.Has(StoreConfigMember) ? new(json[StoreConfigMember].AsObject) : new();
        ModulesConfig.Clear();
        foreach ((string module, JSONNode config) in json["modules"] as JSONObject ?? [])
        {
            ModulesConfig[module] = config.AsObject ?? [];
        }
    }

    public override JSONObject ToJSON() => new()
    {
        { "name", Name },
        { SlugMember, Slug },
        { "OrganizationSlug", OrgSlug },
        { "versionNumber", VersionNumber },
        { "buildNumber", BuildNumber },
        { "icon_url", IconURL },
        { "isArchived", isArchived },
        { StoreConfigMember, StoreConfig.ToJSON() },
        { "modules", ModulesConfig.ConvertToJSON() },
    };

    public override string? GetPageIndex(string pageIndexKey) => Slug;

    /// <summary>Two decimal digits each for minor, patch and build; 0 unless the version has exactly three numbers.</summary>
    /// <exception cref="FormatException">One of the three is not a decimal integer.</exception>
    public int GetAndroidVersionCode() => VersionNumber?.Split('.') is [string major, string minor, string patch]
        ? (ToInt(major) * 1_000_000) + (ToInt(minor) * 10_000) + (ToInt(patch) * 100) + BuildNumber
        : 0;

    private static int ToInt(string number) => int.Parse(number, CultureInfo.InvariantCulture);
}

using Services.Nimbrel.BuildTeam.Model;
using Tarvex.Libs.JSON;

namespace Tarvex.Services.Nimbrel.Smurf;

/// <summary>A publisher account on the stores. It holds credentials, so it is never stored or logged.</summary>
public sealed class Smurf : JSONBasedClass
{
    public string? Id;
    public string? OrgSlug;
    public string? Slug;
    public string? Name;
    public string? IdCardUrl;
    public STATUS Status = STATUS.DRAFT;
    public PLATFORM Platform = PLATFORM.NONE;
    public string? Address;
    public string? Mail;
    public string? Password;
    public string? WebsiteUrl;
    public string? ContactUrl;
    public string? PrivacyUrl;
    public string? GitBranch;
    public string? PhoneNumber;
    public string? SplashScreenUrl;
    public string? AppleDeveloperId;
    public string? AppStoreConnectId;
    public PROJECT_TYPE ProjectType;
    public bool ForceDisplay;

    /// <exception cref="FormatException">The status or the platform is neither a number nor a known name.</exception>
    public override void Init(JSONObject json)
    {
        Id = (string?)json["smurf_id"];
        OrgSlug = (string?)json["org_slug"];
        Slug = (string?)json["slug"];
        Name = (string?)json["name"];
        IdCardUrl = (string?)json["id_card_url"];
        Status = ReadEnum(json["status"], STATUS.DRAFT);
        Platform = ReadEnum(json["platform"], PLATFORM.NONE);
        Address = (string?)json["address"];
        Mail = (string?)json["mail"];
        Password = (string?)json["password"];
        Secrets.Register(Password);
        WebsiteUrl = (string?)json["website_url"];
        ContactUrl = (string?)json["contact_url"];
        PrivacyUrl = (string?)json["privacy_url"];
        GitBranch = (string?)json["git_branch"];
        PhoneNumber = (string?)json["phone_number"];
        SplashScreenUrl = (string?)json["splash_screen_url"];
        AppleDeveloperId = (string?)json["apple_developer_id"];
        AppStoreConnectId = (string?)json["app_store_connect_id"];
        ProjectType = json["project_type"] == "engine" ? PROJECT_TYPE.ENGINE : PROJECT_TYPE.CONSTRUCT;
        ForceDisplay = (bool)json["force_display"];
    }

    public override JSONObject ToJSON() => new()
    {
        { "smurf_id", Id },
        { "org_slug", OrgSlug },
        { "slug", Slug },
        { "name", Name },
        { "id_card_url", IdCardUrl },
        { "status", Status.ToString() },
        { "platform", Platform.ToString() },
        { "address", Address },
        { "mail", Mail },
        { "password", Password },
        { "website_url", WebsiteUrl },
        { "contact_url", ContactUrl },
        { "privacy_url", PrivacyUrl },
        { "git_Branch", GitBranch }, // Read with a small b, but written with a capital.
        { "phone_number", PhoneNumber },
        { "splash_screen_url", SplashScreenUrl },
        { "apple_developer_id", AppleDeveloperId },
        { "app_store_connect_id", AppStoreConnectId },
        { "force_display", ForceDisplay },
        { "project_type", ProjectType.ToString().ToLowerInvariant() },
    };

    // The service sends numbers, while this record writes names.
    private static T ReadEnum<T>(JSONNode member, T absent)
        where T : struct, Enum
    {
        if (!(bool)member)
        {
            return absent;
        }

        return Enum.TryParse(member.Value, out T value) ? value : throw new FormatException($"{member} is no {typeof(T).Name}.");
    }
}

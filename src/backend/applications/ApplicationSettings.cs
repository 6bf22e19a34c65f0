using System.Diagnostics.CodeAnalysis;
using Tarvex.Libs.JSON;
using Tarvex.Tools.TholmData;
using Tholm.Tools.SerializableDictionary;

namespace Tarvex.Services.Nimbrel;

/// <summary>The application records known to this install, as JSON texts by slug, and which of them is selected.</summary>
public sealed class ApplicationSettings : SettingsAssetSingleton<ApplicationSettings>
{
    public const string ResourcePath = "TholmData/" + nameof(ApplicationSettings);

    public string? customCachePrefix;
    public StringStringDictionary applications = [];
    public string? selectedApplication;

    public override void OnInit()
    {
    }

    /// <summary>The stored text, parsed; the default when there is none or it is broken.</summary>
    public JSONNode? GetJSON(string? slug, JSONNode? defaultValue = null)
    {
        try
        {
            return hasKey(slug) ? JSON.Parse(applications[slug]) : defaultValue;
        }
        catch (FormatException)
        {
            return defaultValue;
        }
    }

    /// <summary>A new record at every call: changing it changes nothing here.</summary>
    public Application? GetApplication(string? slug, Application? defaultValue = null) =>
        GetJSON(slug) is JSONObject json ? new Application(json) : defaultValue;

    public Application? GetSelectedApplication() => GetApplication(selectedApplication);

    public List<string> GetOrganizationsSlug() => [.. GetAll().Select(application => application.OrgSlug).Distinct()];

    public List<Application> GetApplications(string orgSlug) => [.. GetAll().Where(application => application.OrgSlug == orgSlug)];

    public void Set(string? slug, string json)
    {
        if (!string.IsNullOrEmpty(slug))
        {
            applications[slug] = json;
        }
    }

    /// <summary>Stores the record without its keystore password.</summary>
    public void Set(string? slug, Application application) => Set(slug, StoredTextOf(application.ToJSON()));

    public bool hasKey([NotNullWhen(true)] string? slug) => !string.IsNullOrEmpty(slug) && applications.ContainsKey(slug);

    public void Remove(string slug) => applications.Remove(slug);

    public void RemoveAllApplications() => applications.Clear();

    /// <summary>The record's text without its keystore password. The record itself keeps it.</summary>
    internal static string StoredTextOf(JSONObject record)
    {
        var copy = (JSONObject)JSON.Parse(record.ToString())!;
        copy[Application.StoreConfigMember].Remove(ApplicationStoreConfig.PasswordMember);
        return copy.ToString();
    }

    private IEnumerable<Application> GetAll() => applications.Keys.Select(slug => GetApplication(slug)).OfType<Application>();
}

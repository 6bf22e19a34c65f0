using Tarvex.Libs.JSON;

namespace Tarvex.Services.Nimbrel;

/// <summary>Selects, stores and updates application records. The game itself only reads the selected one.</summary>
public static class ApplicationController
{
    /// <summary>The record last selected or updated through this class.</summary>
    public static Application? Application { get; private set; }

    private static ApplicationSettings Settings => ApplicationSettings.Instance;

    /// <summary>Loads the settings asset, so that later reads find it ready.</summary>
    public static void Init(bool isAdmin = true) => _ = GetSelectedApplication();

    public static Application? GetSelectedApplication() => Settings.GetSelectedApplication();

    public static Application? GetOne(string? slug) => Settings.GetApplication(slug);

    /// <summary>An unknown slug gives null and leaves the selection as it is.</summary>
    public static Application? SelectApplication(string? slug)
    {
        if (GetOne(slug) is not { } application)
        {
            return null;
        }

        Application = application;
        CacheApp(application, selected: true);
        WorkspaceSettings.Get();
        return application;
    }

    public static void DeselectApplication()
    {
        Application = null;
        Settings.selectedApplication = null;
    }

    public static void CacheApp(Application app, bool selected = false, bool save = true) => CacheApp(app.ToJSON(), selected, save);

    /// <summary>Stores the record under its slug, without its keystore password.</summary>
    public static void CacheApp(JSONObject app, bool selected = false, bool save = true)
    {
        string? slug = (string?)app[Application.SlugMember];
        Settings.Set(slug, ApplicationSettings.StoredTextOf(app));
        if (selected)
        {
            Settings.selectedApplication = slug;
        }

        if (save)
        {
            ApplicationSettings.SaveInstance();
        }
    }

    public static void RemoveAllApplications() => Settings.RemoveAllApplications();
}

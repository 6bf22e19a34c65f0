using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Request;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.Nimbrel;

/// <summary>Selects, stores and updates application records. The game itself only reads the selected one.</summary>
public static class ApplicationController
{
    private const string UpdateRoute = "/app-admin/application/update";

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

    public static void CacheApp(Application app, bool selected = false, bool save = true) =>
        CacheApp(app.ToJSON(), selected, save);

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

    /// <summary>
    /// Changes the members of the selected record that <paramref name="data"/> names, here and at the back end. The change
    /// stays here even when the call fails.
    /// </summary>
    public static Promise<Application> UpdateApplication(JSONObject data, FormFile? file = null)
    {
        if (GetSelectedApplication() is not { } application)
        {
            return Promise.Rejected<Application>(new InvalidOperationException("No application is selected."));
        }

        application.Init(application.ToJSON().Merge(data, replace: true));
        Application = application;
        CacheApp(application);
        return RequestHandler.PostAsAdmin(UpdateRoute, parameters: application.ToJSON(), file: file).Map(_ => application);
    }

    public static void RemoveAllApplications() => Settings.RemoveAllApplications();
}

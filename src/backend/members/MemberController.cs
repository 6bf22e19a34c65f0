using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Services.DevTools.Request;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.Nimbrel;

/// <summary>Logs a member of the back office in and out. Only the production session is ever opened.</summary>
public static class MemberController
{
    private const string LoginRoute = "/public/member/login";
    private const string ProfileRoute = "/admin/member/get";

    public static IReadOnlyDictionary<ENVIRONMENT, MemberSession> SESSIONS => field ??= Enum.GetValues<ENVIRONMENT>()
        .ToDictionary(environment => environment, environment => new MemberSession(environment));

    private static MemberSession Production => SESSIONS[ENVIRONMENT.PRODUCTION];

    public static bool IsSessionOpen(ENVIRONMENT? environment = null) =>
        SESSIONS.GetValueOrDefault(environment ?? ENVIRONMENT.PRODUCTION) is { IsOpen: true };

    /// <summary>While the session is open, sends nothing and resolves with null. The password is not kept.</summary>
    public static Promise<APIResponse?> Login(string mail, string password)
    {
        if (Production.IsOpen)
        {
            return Promise.Resolved<APIResponse?>(null);
        }

        Secrets.Register(password);
        return RequestHandler.Post(LoginRoute, new JSONObject { { "mail", mail }, { "password", password } })
            .Map<APIResponse?>(reply =>
            {
                Production.Open(reply.Data);
                return reply;
            });
    }

    public static void LogOut() => Production.Close();

    public static Promise<MemberProfile?> GetProfile() => DataLoader.GetOne<MemberProfile>(
        ProfileRoute, dataKey: "profile",
        parameters: new JSONObject { { "withOrganizations", "true" }, { "withApplications", "true" } },
        useOrgSlug: false, useAppSlug: false, adminUse: true);

    /// <summary>Also stores every application of the profile that is not archived, without selecting it.</summary>
    public static Promise<MemberProfile?> GetProfileAndAddInCache() => GetProfile().Then(profile =>
    {
        IEnumerable<Application> applications = profile?.Organizations.SelectMany(owner => owner.Applications) ?? [];
        foreach (Application application in applications.Where(application => !application.isArchived))
        {
            ApplicationController.CacheApp(application, selected: false, save: false);
        }

        ApplicationSettings.SaveInstance();
    });
}

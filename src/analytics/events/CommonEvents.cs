using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Engine;
using static Tarvex.Services.ExternalServices.Analytics.Registry;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>Stock events about menus and the session. The first menu event of a process also counts the session.</summary>
public static class CommonEvents
{
    public const string CACHE_KEY = "COMMON_EVENTS_CACHEKEY";

    private const string SessionCountMember = "sessionCount";
    private const string SessionCount = "session count";

    private static int _sessionCount;
    private static bool _alreadyInit;
    private static float _lastOpenedMenuTime;

    /// <summary>Closes the menu that was opened last, and names this one in every event from now on.</summary>
    public static void OpenMenu(string menu)
    {
        Init();
        if (Hub.lastOpenedMenuName is { Length: > 0 } previous)
        {
            CloseMenu(previous);
        }

        Hub.lastOpenedMenuName = menu;
        _lastOpenedMenuTime = GameTimer.GetTime();
        Hub.SendGamePlayEvent("open menu", parameters: new() { ["name"] = menu });
    }

    public static void CloseMenu(string menu)
    {
        Init();
        float seconds = GameTimer.GetTime() - _lastOpenedMenuTime;
        Hub.SendGamePlayEvent("close menu", seconds, new() { ["name"] = menu, ["time"] = seconds });
    }

    /// <summary>The host cannot tell a carrier's network from a local one, so any network counts as local.</summary>
    public static void Reachability() => Hub.SendGamePlayEvent("reachability", parameters: new()
    {
        ["status"] = Application.Device.IsNetworkReachable() ? "ReachableViaLocalAreaNetwork" : "NotReachable",
    });

    public static void SessionCountEvent()
    {
        List<string> providers = AnalyticsCenter.GetGamePlayProviders(ProvidersNaming.AMPLITUDE);
        Hub.SendEvent(SessionCount, providers, _sessionCount);
        Hub.SetUserProperty(SessionCount, _sessionCount, providers).Forget();
    }

    public static void SessionTimeEvent() => Hub.SendGamePlayEvent("session time", GameTimer.GetTime());

    private static void Init()
    {
        if (_alreadyInit)
        {
            return;
        }

        _alreadyInit = true;
        // A damaged count starts again, and a full one stays full.
        _sessionCount = int.CreateSaturating(Math.Max((long)(int)DataCache.GetJSONObject(CACHE_KEY)?[SessionCountMember], 0) + 1);
        Save();
        Reachability();
        SessionCountEvent();
    }

    private static void Save() =>
        DataCache.CacheJSONObject(CACHE_KEY, new JSONObject { { SessionCountMember, _sessionCount } }, keepOnLogout: true);
}

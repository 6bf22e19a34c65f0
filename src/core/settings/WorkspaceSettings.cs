using Tarvex.Configuration;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Tools.Extensions;
using Tarvex.Tools.TholmData;

namespace Tarvex.Services.Nimbrel;

/// <summary>
/// Which back end receives requests, how long they may take, and the build symbols that the workspace switches.
/// </summary>
public sealed class WorkspaceSettings() : SettingsAssetSingleton<WorkspaceSettings>
{
    public const string CACHE_KEY = "WORKSPACE_SETTINGS";

    private const int LocalServerPort = 3000;
    private const string EnvironmentFamily = "ENVIRONMENT";
    private const string EnvironmentMember = "environment";
    private const string TimeoutMember = "requestTimeout";
    private const string SymbolsMember = "customSymbols";
    private const string LocalIPMember = "localIP";

    /// <summary>Chooses the server only; see <see cref="GetEnvironment"/>.</summary>
    public ENVIRONMENT Environment = ENVIRONMENT.PRODUCTION;
    public string? LocalIP = "";

    /// <summary>In seconds.</summary>
    public int RequestTimeout = 5000;
    public List<string> CustomSymbols = [];

    public WorkspaceSettings(JSONObject? json)
        : this() => Init(json);

    public enum ENVIRONMENT
    {
        PRODUCTION,
        LOCAL,
    }

    /// <summary>The asset, after bringing the build symbols up to date with it.</summary>
    public static WorkspaceSettings Get()
    {
        Instance.Save();
        return Instance;
    }

    /// <summary>The environment meant wherever none is given. It does not follow the asset.</summary>
    public static ENVIRONMENT GetEnvironment() => ENVIRONMENT.PRODUCTION;

    public override void OnInit()
    {
    }

    /// <summary>The server's scheme, host and port. For production it is empty when no back end is configured.</summary>
    public string GetUrl(ENVIRONMENT? environment = null) => (environment ?? Environment) switch
    {
        ENVIRONMENT.PRODUCTION => LaunchSettings.Current.Backend.ApiUrl.TrimEnd('/'),
        ENVIRONMENT.LOCAL => $"http://{LocalIP}:{LocalServerPort}",
        _ => throw new InvalidOperationException(
            "You have to specify your environment in the Tarvex Admin Editor Settings Window."),
    };

    public string GetEnvironmentSymbol() => Environment switch
    {
        ENVIRONMENT.PRODUCTION => "QV_PRODUCTION",
        ENVIRONMENT.LOCAL => "QV_LOCAL",
        _ => "",
    };

    /// <summary>A member that is absent, or an unknown environment, leaves its setting as it is.</summary>
    public void Init(JSONObject? json)
    {
        if (json is null)
        {
            return;
        }

        string? named = (string?)json[EnvironmentMember];
        Environment = Enum.GetValues<ENVIRONMENT>().FirstOrDefault(known => known.ToString() == named, Environment);
        LocalIP = (string?)json[LocalIPMember] ?? LocalIP;
        RequestTimeout = json.Has(TimeoutMember) ? json[TimeoutMember].AsInt : RequestTimeout;
        if (json[SymbolsMember] is JSONArray symbols)
        {
            CustomSymbols = symbols.ToTexts();
        }
    }

    public JSONObject ToJSON() => new()
    {
        { EnvironmentMember, Environment.ToString() },
        { TimeoutMember, RequestTimeout },
        { SymbolsMember, CustomSymbols.ToJSONArray() },
        { LocalIPMember, LocalIP },
    };

    /// <summary>
    /// Takes in <paramref name="json"/> and updates the build symbols. Its custom symbols may map each name to a bool.
    /// </summary>
    public void Save(JSONObject? json = null)
    {
        Init(json);
        SymbolsManager registry = SymbolsManager.Get();
        registry.SetDependentSymbol(EnvironmentFamily, GetEnvironmentSymbol());
        registry.RemoveIndependentSymbols(["QV_AMPLITUDE", "QV_KINESIS"]);
        if (json?[SymbolsMember] is JSONObject states)
        {
            registry.RemoveIndependentSymbols(CustomSymbols.Except(states.Keys));
            registry.AffectIndependentSymbols(states.ToDictionary(state => state.Key, state => state.Value.AsBool));
            CustomSymbols = [.. states.Keys];
        }

        registry.Save();
        SaveInstance();
    }
}

using Tarvex.IDFA;
using Tarvex.Services.Analytics;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.Location;
using Tarvex.ServicesManager;
using Tarvex.TVK.ABTesting;

namespace GhoulDash.Content.Settings;

/// <summary>The services and experiments. They are there before the first scene and outlive every one.</summary>
internal static class StartServices
{
    public static void OnGameStart()
    {
        // The hub goes first: the others report to it, and may take their time.
        var services = ServicesManagerSettings.Of(typeof(AnalyticsCenter), typeof(IdfaManager), typeof(DeviceLocationManager));
        AddLasting(new ServicesManager { Settings = services });
        AddLasting(new ABTesting { ABTestingConfigs = [DifficultyTest()] });
    }

    public static AnalyticsProviderConfig CreateAnalyticsConfig() => new() { configurations = [new GoogleOrlimetryConfig()] };

    private static ABTestingConfig DifficultyTest() => new()
    {
        ABTestName = Difficulty.TestName,
        groups = [new(Difficulty.Normal, probability: 1), new(Difficulty.Hard, probability: 1)],
    };

    private static void AddLasting(Behaviour behaviour)
    {
        var owner = new SceneObject(behaviour.GetType().Name);
        owner.KeepAcrossScenes();
        owner.Add(behaviour);
    }
}

using Tarvex.IDFA;
using Tarvex.Services.Analytics;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.Location;
using Tarvex.ServicesManager;
using Tarvex.TVK.ABTesting;

namespace GhoulDash.Content.Settings;

/// <summary>
/// The experiments, there before the first scene, and the services, which start once the loading screen is up: nothing on
/// it needs them, and the main scene, which does, comes after at least a tenth of a second of it. Both outlive every scene.
/// </summary>
internal static class StartServices
{
    public static void OnGameStart() => AddLasting(new ABTesting { ABTestingConfigs = [DifficultyTest()] });

    public static void AfterFirstFrame()
    {
        // The hub goes first: the others report to it, and may take their time.
        var services = ServicesManagerSettings.Of(typeof(AnalyticsCenter), typeof(IdfaManager), typeof(DeviceLocationManager));
        AddLasting(new ServicesManager { Settings = services });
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

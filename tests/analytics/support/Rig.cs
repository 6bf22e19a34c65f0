using System.Runtime.CompilerServices;
using Tarvex.Configuration;
using Tarvex.IDFA;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.Location;
using Tarvex.ServicesManager;
using ServiceRegistry = Tarvex.ServicesManager.ServicesManager;

namespace Tarvex.Analytics.Tests;

/// <summary>Sets up the parts of analytics inside a running <see cref="TestHost"/>.</summary>
internal static class Rig
{
    public static void Connect(AnalyticsPeer peer) => LaunchSettings.Current = new LaunchSettings
    {
        PubSub = new() { KeyFile = peer.KeyFile, Issuer = AnalyticsPeer.Issuer, ApiUrl = peer.Http.Url, PublishUrl = peer.Http.Url },
        Location = new() { EchoUrl = peer.Http.Url, LookupUrl = peer.Http.Url },
    };

    /// <summary>Runs the body against a peer of its own, and fails it if any line logged carries one of the peer's secrets.</summary>
    public static void RunAgainstPeer(Action<TestHost, AnalyticsPeer> body)
    {
        using var peer = new AnalyticsPeer();
        TestHost.Run(host =>
        {
            Connect(peer);
            body(host, peer);
            Assert.DoesNotContain(host.Lines, line => peer.Secrets.Any(line.Contains));
        });
    }

    /// <summary>Starts the registry with the hub and the given services.</summary>
    public static AnalyticsCenter StartHub(params Type[] others)
    {
        var services = ServicesManagerSettings.Of([typeof(AnalyticsCenter), .. others]);
        new SceneObject("Services").Add(new ServiceRegistry { Settings = services });
        return Registry.Hub;
    }

    public static AnalyticsCenter StartAllServices() => StartHub(typeof(IdfaManager), typeof(DeviceLocationManager));

    /// <summary>Starts a hub whose traffic goes to a <see cref="Recorder"/>.</summary>
    public static Recorder Record(params Type[] others)
    {
        ProviderCatalog.Register<Recorder, RecorderConfig>();
        StartHub(others);
        return Recorder.Made[0];
    }

    public static T Await<T>(this TestHost host, Task<T> task)
    {
        host.Settle(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Lets time pass a step at a time, as the network answers, until the condition holds: so waits of the game's clock end
    /// at once, and a server that keeps its answer meets the client's time limit. At most 1000 steps.
    /// </summary>
    public static void SkipUntil(
        this TestHost host, Func<bool> condition, double step = 1, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 1000, $"Still not true after 1000 steps: {what}\n{string.Join('\n', host.Lines.TakeLast(5))}");
            Thread.Sleep(2);
            host.Skip(step);
        }
    }

    /// <summary>The entries as sorted "key=value" words, without those of the given keys.</summary>
    public static string Words<T>(this IEnumerable<KeyValuePair<string, T>> entries, params string[] without) =>
        string.Join(", ", entries
            .ExceptBy(without, entry => entry.Key)
            .Select(entry => $"{entry.Key}={entry.Value}")
            .Order(StringComparer.Ordinal));
}

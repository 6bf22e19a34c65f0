/*
 * Stands behind a Java class name in the partner tests. Run and RunAs register it in the app
 * manifest and hand the same recorder to the test body, which sets IsReady and Channel beforehand
 * and reads Calls and ReadyChecks afterwards.
 */
using Tarvex.Host.Bridge;
using Vo;

namespace GhoulDash.Game.Tests.Partner;

/// <summary>A Java side that notes the calls it gets and leaves every answer to the test.</summary>
internal sealed class RecordingSdk
{
    public List<string> Calls { get; } = [];

    public bool IsReady { get; set; } = true;

    /// <summary>
    /// Readiness questions are counted here and kept out of Calls, so polling does not clutter the
    /// expected call lists.
    /// </summary>
    public int ReadyChecks { get; private set; }

    public string Channel { get; set; } = "";

    public static void Run(Action<TestHost, RecordingSdk> body) => RunAs(AndroidBridge.JavaClassName, sdk => sdk, body);

    /// <param name="standIn">What to put behind the class name, given the recorder.</param>
    public static void RunAs(string className, Func<RecordingSdk, object> standIn, Action<TestHost, RecordingSdk> body)
    {
        // Filled in by the setup step, which runs before the body; that is why the body can use it
        // as non-null.
        RecordingSdk? sdk = null;
        TestHost.Run(
            setup =>
            {
                sdk = new RecordingSdk();
                var classes = new Dictionary<string, Func<object>> { [className] = () => standIn(sdk) };
                return setup with { Manifest = new AppManifest { JavaClasses = classes } };
            },
            host => body(host, sdk!));
    }

    /// <summary>
    /// The bridge receives this as a plain object, so renaming a method here would break the calls
    /// made to it by name.
    /// </summary>
    public bool isAdReady(string adName)
    {
        ReadyChecks++;
        return IsReady;
    }

    public string getChannel() => Channel;

    public void openAd(string adName) => Calls.Add($"openAd {adName}");

    public void closeAd(string adName) => Calls.Add($"closeAd {adName}");

    public void openYsAd(string adName, int width, int height, int x, int y) =>
        Calls.Add($"openYsAd {adName} {width} {height} {x} {y}");

    public void openYsAd(string adName, int width, int height, int x, int y, int kind) =>
        Calls.Add($"openYsAd {adName} {width} {height} {x} {y} {kind}");

    public void TJEventValue(string eventId, JavaMap? attributes, int duration) => Calls.Add($"{eventId} {attributes} {duration}");
}

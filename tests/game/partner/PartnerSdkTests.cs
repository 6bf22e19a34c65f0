/*
 * Starts the game with its installed content and tests the partner objects and crash reporting in
 * the boot scene. AtBoot installs the content and takes one step before handing the host to a
 * test. The host's lines and exceptions, and the files in the data folder, then show what
 * happened.
 */
using System.Reflection;
using GhoulDash.Content;
using Tarvex.Configuration;
using Tarvex.Host.Crashes;
using Vo;

namespace GhoulDash.Game.Tests.Partner;

public sealed class PartnerSdkTests
{
    [Fact]
    public void Every_operation_of_the_bridge_is_answered() => AtBoot(host =>
    {
        object[] platforms = [new ADAndroid(), new CoreAndroid(), new PayAndroid(), new TjAndroid()];
        foreach (object platform in platforms)
        {
            // DeclaredOnly leaves out the methods inherited from object, which are not part of the
            // bridge.
            const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (MethodInfo operation in platform.GetType().GetMethods(Own))
            {
                // Strings get "x" and other parameters null, which reflection turns into the
                // default for value types. An operation that throws fails the test.
                operation.Invoke(platform, [.. operation.GetParameters().Select(p => p.ParameterType == typeof(string) ? "x" : null)]);
            }
        }

        var core = new CoreAndroid();
        Assert.Equal(("", -1, true, false), (core.GetImei(), core.GetNetState(), core.GetAuditSwitch(), core.Fastmark()));
        Assert.Contains("[Partner] getImei", host.Lines);
        Assert.Contains("[Partner] openUrl x", host.Lines);
    });

    [Fact]
    public void An_exception_in_the_boot_scene_gets_a_crash_report() => AtBoot(host =>
    {
        new SceneObject("Faulty").Add<Faulty>();

        // The boot scene must still be active, otherwise the report would not prove that crashes
        // are caught this early.
        Assert.Equal(BootScene.Name, Scenes.Active.Name);
        Assert.Single(host.TakeExceptions());
        string report = Assert.Single(Directory.GetFiles(Path.Combine(Application.DataFolder, CrashReporter.FolderName)));
        Assert.Contains("Broken at boot", File.ReadAllText(report));
    });

    private static void AtBoot(Action<TestHost> body) =>
        TestHost.Run(setup => GameContent.Install(setup, new LaunchSettings()), host =>
    {
        host.Step();
        body(host);
    });

    private sealed class Faulty : Behaviour
    {
        protected override void OnWake() => throw new InvalidOperationException("Broken at boot");
    }
}

/*
 * Tests how the partner managers come into being and how calls and answers cross between C# and
 * Java. A manager is created on first use of its static Instance and forwards calls through
 * mInterface, which is an Android object unless a test replaces it. Answers travel the other way,
 * addressed by object name and method name through Java.Answer. RecordingSdk supplies the Java
 * object behind a chosen class name, so tests can also leave the bridge class or the activity out.
 */
using Tarvex.Host.Bridge;
using Vo;

namespace GhoulDash.Game.Tests.Partner;

public sealed class BridgeTests
{
    [Fact]
    public void A_manager_is_made_once_and_never_again_after_its_end() => TestHost.Run(host =>
    {
        ADManager manager = ADManager.Instance!;

        Assert.Same(manager, ADManager.Instance);
        Assert.Equal(("ADManager", "AD", "Vo.ADAndroid"), (manager.Name, manager.mTag, manager.mInterface.GetType().FullName));
        Assert.Equal(["Instance Name: ADManager", "AssemblyCreate platform=ANDROID"], host.Lines);
        Assert.Equal(-1, manager.SceneObject.Scene.BuildIndex);

        // Once its object is destroyed, Instance stays null instead of building a replacement. The
        // rule holds per manager type, so TjManager can still be created afterwards.
        manager.SceneObject.Destroy();
        host.Step();

        Assert.Null(ADManager.Instance);
        Assert.Null(Scenes.Find("ADManager"));
        Assert.NotNull(TjManager.Instance);
    });

    [Fact]
    public void Every_family_has_its_Android_object_and_hears_Java_on_its_own_object() => RecordingSdk.Run((host, sdk) =>
    {
        var answers = new List<(string, bool)>();
        CoreManager core = CoreManager.Instance!;
        PayManager pay = PayManager.Instance!;
        TjManager tj = TjManager.Instance!;
        core.gameParamCallBack += (param, ok) => answers.Add((param, ok));

        Assert.Equal(
            [("CoreManager", "Core", "Vo.CoreAndroid"), ("PayManager", "Pay", "Vo.PayAndroid"), ("TjManager", "Tj", "Vo.TjAndroid")],
            [
                (core.Name, core.mTag, core.mInterface.GetType().FullName),
                (pay.Name, pay.mTag, pay.mInterface.GetType().FullName),
                (tj.Name, tj.mTag, tj.mInterface.GetType().FullName),
            ]);
        Assert.All([core.SceneObject, pay.SceneObject, tj.SceneObject], home => Assert.Equal(-1, home.Scene.BuildIndex));

        sdk.Channel = "oppo";
        Assert.Equal("oppo", core.GetChannel());
        // The text after '#' becomes the flag: "true" and "0" both arrive as true, "false" as
        // false. An answer with no '#' is passed on whole with false.
        foreach (string answer in (string[])["level=3#true", "level=4#0", "level=5#false", "alone"])
        {
            Java.Answer(nameof(CoreManager), nameof(CoreManager.GetGameParamCallBack), answer);
        }

        host.Step();
        Assert.Equal([("level=3", true), ("level=4", true), ("level=5", false), ("alone", false)], answers);
        Assert.Empty(host.Errors);
    });

    [Fact]
    public void Of_two_managers_in_the_scene_the_first_is_used() => TestHost.Run(host =>
    {
        PayManager first = new SceneObject("a").Add<PayManager>();
        new SceneObject("b").Add<PayManager>();

        // The manager added first wins, and the duplicate is reported as an error without an
        // exception.
        Assert.Same(first, PayManager.Instance);
        Assert.Equal(["More than 1!"], host.Errors);
    });

    [Fact]
    public void Without_the_Java_class_calls_go_to_the_activity() =>
        RecordingSdk.RunAs(Java.PlayerClassName, sdk => new Player(sdk), (host, activity) =>
        {
            // Just the player class is registered here, so the bridge warns and sends the call to
            // the recorder held in currentActivity.
            ADManager.Instance!.OpenAd("banner");

            Assert.Equal(["openAd banner"], activity.Calls);
            Assert.Equal(["AndroidBridge:OnsingletonInit can't find 'com.calvora.game.AndroidBridge'"], host.Warnings);
        });

    [Fact]
    public void Without_an_activity_a_call_fails() => RecordingSdk.RunAs(Java.PlayerClassName, _ => new Player(null), (_, _) =>
    {
        var failure = Assert.Throws<InvalidOperationException>(() => CoreManager.Instance!.GetChannel());

        Assert.Equal("AndroidManger curActivity is null !", failure.Message);
    });

    [Fact]
    public void Attributes_cross_as_a_map_in_their_order() => RecordingSdk.Run((_, sdk) =>
    {
        TjManager.Instance!.TJEventValue("World", new Dictionary<string, string> { ["Game"] = "0", ["A"] = "3" }, 7);
        // Null attributes are passed on as null and print as nothing, which leaves two spaces in
        // "Bare  8".
        TjManager.Instance.TJEventValue("Bare", null, 8);

        Assert.Equal(["World {Game=0, A=3} 7", "Bare  8"], sdk.Calls);
    });

    /// <summary>
    /// A reported name has to match a channel exactly. A different case falls back to normal, and
    /// so does "2", although ordinary enum parsing would take a number.
    /// </summary>
    [Theory]
    [InlineData("vivo", "vivo")]
    [InlineData("opposd", "opposd")]
    [InlineData("Oppo", "normal")]
    [InlineData("2", "normal")]
    public void The_channel_is_read_once(string reported, string expected) => RecordingSdk.Run((_, sdk) =>
    {
        VOChannel build = new SceneObject("Channel").Add<VOChannel>();
        sdk.Channel = reported;
        Assert.Equal(expected, build.channel.ToString());

        // The first read is kept, so a later change on the Java side has no effect on this
        // component.
        sdk.Channel = "huawei";
        Assert.Equal(expected, build.channel.ToString());
    });

    [Fact]
    public void The_desktop_substitute_answers_a_video_at_once() => TestHost.Run(_ =>
    {
        // Replaced before OpenAd, so the answer comes from ADPc. It arrives during the call
        // itself, which is why the test takes no step before reading it.
        ADManager.Instance!.mInterface = new ADPc();
        ADParam? answer = null;

        ADManager.Instance.OpenAd("gold_mfzs", (_, param) => answer = param);

        Assert.Equal((ADResult.Success, 1000, "headline"), (answer!.GetResult(), answer.GetEcpm(), answer.GetAgentName()));
    });

    /// <summary>
    /// Put behind the player class name; a null currentActivity is the case in which a call has
    /// nowhere to go.
    /// </summary>
    private sealed record Player(object? currentActivity);
}

/*
 * Tests how singletons come into being and how long they live, for scene behaviours and for
 * settings assets. Reading Instance takes an object already in the scene or creates one whose name
 * starts with "~". Keeper is kept across scene loads, whereas AppstoreHandler goes with its scene
 * and is made anew. The last tests read TholmStaticData, an asset that maps keys to JSON text.
 */
using Tarvex.Libs.JSON;
using Tarvex.Tools.TholmData;

namespace Tarvex.Core.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void A_missing_singleton_is_created_once_and_outlives_scene_loads() => TestHost.Run(Setups.WithEmptyScene, host =>
    {
        Keeper created = Keeper.Instance!;
        host.Step(2);

        Assert.Same(created, Keeper.Instance);
        // Instance must already be set when OnWake runs, or waking code that reads it would get
        // null or start a second creation.
        Assert.Same(created, created.SeenOnWaking);
        Assert.Equal("~" + typeof(Keeper).FullName, created.Name);
        Assert.EndsWith("was created with KeepAcrossScenes.", Assert.Single(host.Lines));
    });

    [Fact]
    public void One_in_the_scene_is_taken_and_kept() => TestHost.Run(Setups.WithEmptyScene, host =>
    {
        Keeper placed = new SceneObject("Placed").Add<Keeper>();
        host.Step(2);

        Assert.Same(placed, Keeper.Instance);
        Assert.Equal(["[EngineSingleton] Using instance already created: Placed"], host.Lines);
    });

    [Fact]
    public void Duplicates_are_reported_and_replaced_after_their_scene_is_gone() => TestHost.Run(Setups.WithEmptyScene, host =>
    {
        AppstoreHandler first = new SceneObject("First").Add<AppstoreHandler>();
        // The second object is reported as an error but does not displace the first.
        new SceneObject("Second").Add<AppstoreHandler>();

        Assert.Same(first, AppstoreHandler.Instance);
        Assert.Contains("Something went really wrong  - ", Assert.Single(host.Errors));
        host.Step(2);
        // Both placed objects have gone with their scene by now, so Instance builds a new one,
        // recognisable by its "~" name.
        Assert.Equal("~AppstoreHandler", AppstoreHandler.Instance?.Name);
    });

    [Fact]
    public void Nothing_is_created_while_the_application_quits() => TestHost.Run(host =>
    {
        // Filled with a real instance first, so that a null at the end proves the exit handler ran
        // and got nothing.
        Keeper? atExit = Keeper.Instance;
        Application.Exiting += () => atExit = Keeper.Instance;

        Engine.Shutdown();

        Assert.Null(atExit);
        Assert.Contains("already destroyed on application quit", Assert.Single(host.Warnings));
    });

    /// <summary>
    /// The page count is 1 for a store install and 0 in the editor. The "&amp;" must arrive as %26,
    /// or the rest of the id would be read as another query parameter.
    /// </summary>
    [Theory]
    [InlineData(InstallMode.Store, 1)]
    [InlineData(InstallMode.Editor, 0)]
    public void The_store_page_opens_outside_the_editor_for_just_that_id(InstallMode mode, int pages)
    {
        List<Uri> opened = [];

        TestHost.Run(
            setup => setup with { InstallMode = mode, Device = new DeviceFacts { OpenLink = opened.Add } },
            _ => AppstoreHandler.Instance!.openAppInStore("a.b&c"));

        Assert.Equal(Enumerable.Repeat("?id=a.b%26c", pages), opened.Select(link => link.Query));
    }

    [Fact]
    public void A_missing_asset_is_created_and_initialised_once() => TestHost.Run(_ =>
    {
        // Creating the asset explicitly and then reading Instance must lead to the same object,
        // with OnInit run once in total.
        Tuning.CreateCurrentInstance();

        Assert.Equal(1, Tuning.Instance.Inits);
    });

    [Theory]
    [InlineData("TholmStaticData")]
    [InlineData("TholmData/TholmStaticData")]
    public void Static_data_is_found_at_either_path(string path) => TestHost.Run(
        setup => setup.WithResource(path, () => new TholmStaticData { data = { ["levels"] = "[1]" } }),
        _ =>
        {
            JSONObject fallback = [];
            // An empty key is ignored on writing, so hasKey finds nothing under it afterwards.
            TholmStaticData.Instance.Set("", "ignored");

            Assert.Equal("[1]", TholmStaticData.Instance.GetJSON("levels")?.ToString());
            // The very object passed as default comes back, not a copy.
            Assert.Same(fallback, TholmStaticData.Instance.GetJSON("absent", fallback));
            Assert.False(TholmStaticData.Instance.hasKey(""));
        });

    [Fact]
    public void Broken_static_data_reads_as_the_default_and_is_named_in_the_log() => TestHost.Run(
        setup => setup.WithResource("TholmStaticData", () => new TholmStaticData { data = { ["levels"] = "{\"a\":1}}" } }),
        host =>
        {
            JSONObject fallback = [];

            Assert.Same(fallback, TholmStaticData.Instance.GetJSON("levels", fallback));
            Assert.Contains("'levels'", Assert.Single(host.Errors), StringComparison.Ordinal);
        });

    private sealed class Keeper : EngineSingleton<Keeper>
    {
        public Keeper? SeenOnWaking { get; private set; }

        /// <summary>
        /// Reads Instance from inside the wake call, the earliest moment at which derived code
        /// could need it.
        /// </summary>
        protected override void OnWake() => SeenOnWaking = Instance;
    }

    private sealed class Tuning : SettingsAssetSingleton<Tuning>
    {
        public int Inits { get; private set; }

        public override void OnInit() => Inits++;
    }
}

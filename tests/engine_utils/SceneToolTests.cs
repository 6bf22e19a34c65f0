/*
 * Checks the helpers for scene objects, layout, timing, animation, palettes and asset bundles
 * inside a TestHost. Most tests build a few objects, let the host step so that components and
 * delayed work can run, and then compare the state. NewRect gives the layout tests a rectangle
 * with its pivot at zero, and Room is the scene controller for the tests that need one.
 */
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;
using Tarvex.Host.UI;
using Tarvex.Tools;
using Tarvex.Tools.Class;
using Tarvex.Tools.Engine;
using Tarvex.Tools.Extensions;
using Tarvex.Tools.UI;
using Tarvex.Tools.UI.ColorPalette;
using Tholm.Tools.Extensions;

namespace Tarvex.EngineUtils.Tests;

public sealed class SceneToolTests
{
    [Fact]
    public void Searches_prefer_the_nearer_match_and_axes_not_given_are_kept() => TestHost.Run(_ =>
    {
        var root = new SceneObject("root");
        // The deeper match is added first, so a search that went down branch by branch would
        // wrongly return it as the single result. The list of all matches does have it first.
        Transform deep = root.AddChild("a").AddChild("x").Transform;
        Transform near = root.AddChild("x", new Vector3(1f, 2f, 3f)).Transform;

        near.SetPosition(y: 5f);

        Assert.Same(near, root.Transform.FindChildWithName("x"));
        Assert.Equal([deep, near], root.Transform.FindChildrenWithName("x"));
        Assert.Equal("root.a.x", deep.GetHierarchyName());
        Assert.Equal(new Vector3(1f, 5f, 3f), near.Position);
    });

    [Fact]
    public void Rectangles_rescale_and_count_their_corners_on_the_screen() => TestHost.Run(_ =>
    {
        UIRect rect = NewRect(new Vector2(100f, 50f));
        // Covering takes the larger of the factors 200 / 100 and 200 / 50, so 100 x 50 grows by 4.
        rect.Rescale(200f, 200f, RESCALE_MODE.COVER);
        Assert.Equal(new Vector2(400f, 200f), rect.Rect.Size);
        Assert.True(rect.IsFullyVisible());

        rect.SizeDelta = Screen.Size;
        Assert.Equal(1, rect.CountCornersVisibleFrom(null));
    });

    /// <summary>
    /// Seven cells in three columns make three rows, and the cells keep their 2:1 shape. Width 320
    /// less two gaps of 10 leaves 100 a cell; height 95 less two gaps leaves 25, which narrows the
    /// cell to 50 when both axes count. With the width alone, the cells stay 100 x 50 and outgrow
    /// the height. A width of 5 is less than the gaps, and gives 0 and not a negative size.
    /// </summary>
    [Theory]
    [InlineData(320f, 170f, true, 100f, 50f)]
    [InlineData(320f, 95f, true, 50f, 25f)]
    [InlineData(320f, 95f, false, 100f, 50f)]
    [InlineData(5f, 500f, true, 0f, 0f)]
    public void Seven_cells_in_three_columns_fill_their_rectangle(
        float width, float height, bool both, float cellWidth, float cellHeight) =>
        TestHost.Run(host =>
        {
            // The rectangle starts out too small, from which the cells must recover.
            UIRect area = NewRect(Vector2.One);
            GridLayout grid = area.SceneObject.Add(new GridLayout
            {
                Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = 3,
                CellSize = new Vector2(20f, 10f),
                Spacing = new Vector2(10f),
            });
            area.SceneObject.Add(new AdjustGridLayoutCellSize { adjustBothAxis = both });
            Enumerable.Range(0, 7).ToList().ForEach(_ => area.SceneObject.AddUIChild("cell"));
            host.Step();

            area.SizeDelta = new Vector2(width, height);
            host.Step();

            Assert.Equal(new Vector2(cellWidth, cellHeight), grid.CellSize);
        });

    /// <summary>
    /// The second and third cases have the same pixels. At 240 dpi the diagonal is about 12.6
    /// inches, a tablet; with no dpi reported the answer is a phone and a threshold of 0. Half the
    /// dpi gives half the threshold, 38 against 19.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480f, "PHONE", 38)]
    [InlineData(1600, 2560, 240f, "TABLET", 19)]
    [InlineData(1600, 2560, 0f, "PHONE", 0)]
    public void The_screen_decides_the_device_class_and_the_drag_threshold(
        int width, int height, float dpi, string kind, int threshold) =>
        TestHost.Run(setup => setup with { ScreenSize = (width, height), Device = new DeviceFacts { Dpi = dpi } }, _ =>
        {
            new SceneObject("events").Add<AdaptDpiDragThreshold>();

            Assert.Equal(kind, DeviceDetector.GetDeviceType().ToString());
            Assert.Equal(threshold, EventSystem.DragThreshold);
        });

    [Fact]
    public void An_added_scene_is_placed_merged_and_set_up() => TestHost.Run(
        setup => setup with { Manifest = new AppManifest { Scenes = [new("Main", () => { }), new("Room", Room.Build)] } },
        host =>
        {
            host.Step();
            Transform? root = null;
            ASceneController.LoadSceneAsync("Room", Vector3.One, mergeScene: true).Then(loaded => { root = loaded; }).Done();
            host.Step();

            // Room notes its position when InitScene runs, so this fails if the scene is set up
            // before it is placed.
            Assert.Equal(Vector3.One, root!.Require<Room>().SetUpAt);
            // Main builds nothing, so after the merge the loaded root must be the only one in the
            // active scene.
            Assert.Equal([root.SceneObject], Scenes.Active.Roots);
        });

    [Fact]
    public void Delayed_actions_run_at_once_later_or_never() => TestHost.Run(host =>
    {
        var calls = new List<string>();
        Room owner = new SceneObject("owner").Add<Room>();
        // With scaled time standing still, the first delay can never run out, while the one in
        // real time ends within the two seconds below.
        GameTime.Scale = 0f;

        owner.ExecuteWithDelay(1f, () => calls.Add("scaled"));
        owner.ExecuteWithDelay(1f, () => calls.Add("real"), usesRealTime: true);
        owner.Wait(() => calls.Contains("real"), () => calls.Add("after"));
        // A negative delay does not wait, so this comes first although it is ordered last.
        owner.ExecuteWithDelay(-1f, () => calls.Add("at once"));
        host.StepSeconds(2);

        Assert.Equal(["at once", "real", "after"], calls);
    });

    [Fact]
    public void The_end_of_the_next_clip_follows_the_clip_that_replaces_it() => TestHost.Run(host =>
    {
        OverrideController controller = new AnimatorController(
            new AnimatorState("Idle", new AnimationClip("idle", 1f) { Loops = true }),
            new AnimatorState("Wave", new AnimationClip("wave", 9f))).GetOverrideController();
        controller.ReplaceAnimationBy("wave", new AnimationClip("nod", 1.5f));
        // Replacing a clip that the controller lacks must do no harm.
        controller.ReplaceAnimationBy("no such clip", new AnimationClip("bow", 5f));
        Animator animator = new SceneObject("actor").Add(new Animator { Controller = controller });
        double finishedAt = 0;

        animator.OnNextClipFinished(() => finishedAt = GameTime.Scaled);
        host.StepSeconds(3);
        animator.Play("Wave");
        host.StepSeconds(3);

        // Wave starts at 3 seconds and its replacement lasts 1.5. The old clip of 9 seconds would
        // not have ended within the test, and the end of an Idle loop must not count.
        Assert.Equal(4.5, finishedAt, 0.1);
    });

    [Fact]
    public void A_palette_paints_its_materials_from_the_chosen_save() => TestHost.Run(host =>
    {
        var palette = new ColorPaletteSettingsAsset();
        Material wall = new(), roof = new() { Color = Color.Blue };
        palette.AddMaterial("wall", wall);
        // Registered without a material, which is allowed; the complaint comes when a colour is
        // applied.
        palette.AddMaterial("door");
        palette.AddMaterial("roof", roof);
        Assert.False(palette.AddMaterial("wall"));
        Assert.Equal("White", palette.GetCurrentSave().name);
        palette.CreateSave("Alarm", Color.Red, ["wall"]);

        // Save 0 is White and save 1 is Alarm, so 2 is out of range and is refused.
        Assert.False(palette.ApplySave(2));
        Assert.True(palette.ApplySave(1));
        palette.DeleteCurrentSave();

        // Deleting the save selects 0 again but does not repaint, so the wall stays red. The roof
        // is not in Alarm's list and has gone from blue to white.
        Assert.Equal((Color.Red, Color.White, 0), (wall.Color, roof.Color, palette.selectedSave));
        Assert.Equal(["Color Palette: Material `door` is null, can't apply color."], host.Lines);
    });

    [Fact]
    public void A_bundle_tells_a_missing_asset_from_one_of_another_type() => TestHost.Run(host =>
    {
        var bundle = new AssetBundle(new Dictionary<string, Func<object>> { ["motto"] = () => "run" });

        Assert.False(bundle.TryGetObject("song", out string? _));
        // True means that the name exists; an asset of another type then comes out as null.
        Assert.True(bundle.TryGetObject("motto", out Material? material));
        Assert.Null(material);
        Assert.True(bundle.TryGetObjectAsync("motto", out Task<object?>? request));
        host.Step();
        Assert.True(request.IsCompletedSuccessfully);
    });

    private static UIRect NewRect(Vector2 size) =>
        new SceneObject("rect", null, new UIRect { Pivot = Vector2.Zero, SizeDelta = size }).UIRect;

    private sealed class Room : ASceneController
    {
        public Vector3 SetUpAt { get; private set; }

        public static void Build() => new SceneObject("room").Add<Room>();

        public override void InitScene() => SetUpAt = Transform.Position;
    }
}

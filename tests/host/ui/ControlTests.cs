using Tarvex.Host.UI;

namespace Tarvex.Host.Tests.UI;

public sealed class ControlTests
{
    private static Vector2 Middle => Screen.Size / 2f;

    [Theory]
    [InlineData(360, 640, 720f, 1280f)]
    [InlineData(360, 800, 720f, 1600f)]
    [InlineData(1280, 640, 2560f, 1280f)]
    public void A_canvas_covers_the_screen_with_at_least_its_reference_size(int width, int height, float across, float up) =>
        TestHost.Run(host =>
        {
            var canvas = Canvas.Create("Canvas");
            Screen.Resize(width, height);
            host.Step();

            Assert.Equal(new Vector2(across, up), canvas.UIRect.Rect.Size);
            Assert.Equal(new Rect(0f, 0f, width, height), canvas.UIRect.WorldRect);
        });

    [Fact]
    public void The_pointer_finds_the_frontmost_graphic_that_takes_it() => TestHost.Run(_ =>
    {
        SceneObject front = Box(Canvas.Create("Front", sortOrder: 1).SceneObject);
        SceneObject back = Canvas.Create("Back").SceneObject;
        Box(back);
        SceneObject later = Box(back);
        later.AddUIChild("Label").Add<Text>();
        Assert.Same(front, EventSystem.Raycast(Middle));

        front.Add(new CanvasGroup { BlocksRays = false });

        Assert.Same(later, EventSystem.Raycast(Middle));
        Assert.Null(EventSystem.Raycast(Vector2.One));
    });

    [Fact]
    public void Presses_and_clicks_rise_to_a_handler_unless_a_button_keeps_them() => TestHost.Run(host =>
    {
        Recorder panel = Canvas.Create("Canvas").SceneObject.Add<Recorder>();
        SceneObject cell = Box(panel.SceneObject, "Cell");
        host.Tap(Middle);

        cell.Add(new Button { Interactable = false });
        host.Tap(Middle);

        Assert.Equal(["press Cell", "click Cell"], panel.Events);
    });

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("slides off", 0)]
    [InlineData("button locks", 0)]
    [InlineData("group locks", 0)]
    [InlineData("button goes", 0)]
    [InlineData("focus goes", 0)]
    public void A_held_button_clicks_on_release_unless_something_comes_between(string between, int expected) => TestHost.Run(host =>
    {
        CanvasGroup group = Canvas.Create("Canvas").SceneObject.Add<CanvasGroup>();
        Button button = Box(group.SceneObject).Add<Button>();
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        (host.Input.Pointer, host.Input.IsPointerDown) = (Middle, true);
        host.Step();
        Assert.Equal((true, 0), (button.IsPressed, clicks));

        host.Input.Pointer = between == "slides off" ? Vector2.Zero : Middle + new Vector2(20f);
        button.Interactable = between != "button locks";
        group.Interactable = between != "group locks";
        button.SceneObject.SetActive(between != "button goes");
        Engine.SetFocus(between != "focus goes");
        host.Step();
        host.Input.IsPointerDown = false;
        host.Step();

        Assert.Equal((false, expected), (button.IsPressed, clicks));
    });

    [Fact]
    public void A_list_scrolls_within_its_content_and_a_drag_clicks_nothing() => TestHost.Run(host =>
    {
        Recorder panel = Canvas.Create("Canvas").SceneObject.Add<Recorder>();
        var list = ScrollList.AddTo(new SceneObject("List", panel.SceneObject, new UIRect { SizeDelta = new Vector2(200f) }));
        list.Content.SizeDelta = new Vector2(0f, 600f);
        list.Content.SceneObject.AddUIChild("Row").Add<Image>();
        Assert.Null(EventSystem.Raycast(Middle - new Vector2(0f, 100f)));

        host.Drag(Middle, Middle + new Vector2(0f, EventSystem.DragThreshold - 1f));
        Assert.Equal(0f, list.Offset);
        host.Drag(Middle, Middle + new Vector2(0f, 60f), frames: 4);
        Assert.InRange(list.Offset, 80f, 110f);
        Assert.Equal(["press Row", "click Row", "press Row"], panel.Events);

        foreach ((float notches, float offset) in new[] { (-50f, 400f), (50f, 0f) })
        {
            host.Input.Scroll(notches);
            host.Step();
            Assert.Equal(offset, list.Offset);
        }
    });

    [Theory]
    [InlineData(GridConstraint.Flexible, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2)]
    [InlineData(GridConstraint.FixedRowCount, 4)]
    public void A_grid_fills_rows_from_the_top_and_skips_hidden_children(GridConstraint constraint, int columns) =>
        TestHost.Run(host =>
    {
        SceneObject area = Box(Canvas.Create("Canvas").SceneObject);
        Box(area).SetActive(false);
        UIRect[] cells = [.. Enumerable.Range(0, 7).Select(_ => Box(area).UIRect)];
        area.Add(new GridLayout { CellSize = new(30f), Spacing = new(5f), Constraint = constraint, ConstraintCount = 2, FitsHeight = true });
        host.Step();

        Assert.Equal(new Vector2(-17.5f * (columns - 1), -15f), cells[0].AnchoredPosition);
        Assert.Equal(cells[0].AnchoredPosition - new Vector2(0f, 35f), cells[columns].AnchoredPosition);
        Assert.Equal((MathF.Ceiling(7f / columns) * 35f) - 5f, area.UIRect.Rect.Height);
    });

    [Theory]
    [InlineData(GridConstraint.Flexible, 1, new[] { 0f })]
    [InlineData(GridConstraint.Flexible, 2, new[] { -17.5f, 17.5f })]
    [InlineData(GridConstraint.FixedColumnCount, 2, new[] { -17.5f, 17.5f })]
    public void A_grid_centres_a_row_that_is_not_full_and_is_the_only_one(GridConstraint constraint, int count, float[] across) =>
        TestHost.Run(host =>
    {
        SceneObject area = Box(Canvas.Create("Canvas").SceneObject);
        UIRect[] cells = [.. Enumerable.Range(0, 3).Select(_ => Box(area).UIRect)];
        foreach (UIRect hidden in cells.Skip(count))
        {
            hidden.SceneObject.SetActive(false);
        }

        area.Add(new GridLayout { CellSize = new(30f), Spacing = new(5f), Constraint = constraint, ConstraintCount = 3 });
        host.Step();

        Assert.Equal(across, cells.Take(count).Select(cell => cell.AnchoredPosition.X));
    });

    [Fact]
    public void A_field_takes_text_only_between_a_press_and_its_submission() => TestHost.Run(host =>
    {
        InputField field = Box(Canvas.Create("Canvas").SceneObject).Add(new InputField { MaxLength = 3 });
        var submitted = new List<string>();
        field.Submitted.AddListener(submitted.Add);

        Type("x");
        host.Tap(Middle);
        Type("\b1234\b\ny");
        host.Tap(Middle);
        Type("5");
        host.Tap(Vector2.Zero);

        Assert.Equal(["12", "125"], submitted);

        void Type(string text)
        {
            host.Input.Type(text);
            host.Step();
        }
    });

    /// <summary>An image of 100 units square, in the middle of its parent.</summary>
    private static SceneObject Box(SceneObject parent, string name = "Box") =>
        new SceneObject(name, parent, new UIRect()).Add<Image>().SceneObject;

    private sealed class Recorder : Component, IPressHandler, IClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPress(PointerEvent press) => Events.Add($"press {press.Target.Name}");

        public void OnClick(PointerEvent click) => Events.Add($"click {click.Target.Name}");
    }
}

namespace Tarvex.Host.UI;

/// <summary>
/// The root of a tree of UI elements. It covers the screen, scaled so that its reference size just fits, and its world space
/// is the screen's pixels. A canvas below another is only a part of that one's tree.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Running = [];

    /// <summary>In layout units; a screen of another shape gives more room along one axis.</summary>
    public Vector2 ReferenceSize { get; init; } = new(720f, 1280f);

    /// <summary>A higher one is drawn later; among equals, the one enabled last.</summary>
    public int SortOrder { get; init; }

    /// <summary>The topmost canvas above this one, or itself.</summary>
    public Canvas RootCanvas => Transform.Parent?.SceneObject.GetAbove<Canvas>()?.RootCanvas ?? this;

    public UIRect UIRect => SceneObject.UIRect;

    /// <summary>Pixels to a layout unit.</summary>
    public float Scale => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The running canvases, back to front.</summary>
    internal static IReadOnlyList<Canvas> All => Running;

    /// <summary>Creates an object that carries nothing but a canvas.</summary>
    public static Canvas Create(string name, int sortOrder = 0, SceneObject? parent = null) =>
        new SceneObject(name, parent, new UIRect()).Add(new Canvas { SortOrder = sortOrder });

    internal static void FitAll()
    {
        foreach (Canvas canvas in Running)
        {
            canvas.Fit();
        }
    }

    internal override void Register(bool running)
    {
        if (running)
        {
            Running.Insert(Running.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        }
        else
        {
            Running.Remove(this);
        }
    }

    protected override void OnWake() => Fit();

    private void Fit()
    {
        if (RootCanvas != this)
        {
            return;
        }

        UIRect.SizeDelta = Screen.Size / Scale;
        UIRect.AnchoredPosition = Screen.Size * UIRect.Pivot;
        if (UIRect.LocalScale.X != Scale)
        {
            UIRect.LocalScale = new Vector3(Scale);
        }
    }
}

using Tarvex.Host.UI;

namespace Tarvex.Host.DevConsole;

/// <summary>
/// The developer console: a tab of commands and a tab with the log, each a stack of pages. It captures the log from the
/// moment it wakes, and the game runs on behind it. Its object is a UI element that fills a canvas.
/// </summary>
public sealed class ConsoleWindow(IConsoleLook look) : Component
{
    private readonly LogViewBuilder _log = new();
    private readonly Stack<ViewBuilder> _commandPages = [];
    private readonly Stack<ViewBuilder> _logPages = [];
    private Stack<ViewBuilder> _pages = [];
    private ConsoleFrame _frame = null!;
    private NodeList _list = null!;

    public static ConsoleWindow? Instance { get => field.Alive(); private set; }

    public bool IsOpen => _list.SceneObject.IsSwitchedOn;

    /// <summary>The page on show, or the one that was when the console closed; null until it first opens.</summary>
    public ViewBuilder? CurrentView => _pages.TryPeek(out ViewBuilder? page) ? page : null;

    /// <summary>Opens the console where it was left.</summary>
    public void Show()
    {
        if (IsOpen)
        {
            return;
        }

        _list.SceneObject.SetActive(true);
        Input.InterceptBack(GoBack);
        if (CurrentView is null)
        {
            _pages = _commandPages;
            PushSubView(new CommandListViewBuilder(this));
        }
        else
        {
            ShowTab(_pages);
        }
    }

    public void Close()
    {
        _list.SceneObject.SetActive(false);
        Input.ReleaseBack(GoBack);
    }

    /// <summary>Lays a page over the one on show, until the back button takes it off.</summary>
    public void PushSubView(ViewBuilder view)
    {
        Show();
        view.ScrollOffset = 0f;
        view.OnOpen();
        _pages.Push(view);
        ShowTab(_pages);
    }

    protected override void OnWake()
    {
        Instance = this;
        SceneObject window = SceneObject.AddUIChild("Window");
        window.SetActive(false);
        _frame = look.AddFrame(window);
        _list = window.Add(new NodeList(_frame.List, look));
        _logPages.Push(_log);

        _frame.Back.Clicked.AddListener(GoBack);
        _frame.Close.Clicked.AddListener(Close);
        _frame.Commands.Button.Clicked.AddListener(() => ShowTab(_commandPages));
        _frame.Log.Button.Clicked.AddListener(() => ShowTab(_logPages));
        Log.Written += Capture;
    }

    protected override void OnDisable() => Input.ReleaseBack(GoBack);

    protected override void OnDestroy() => Log.Written -= Capture;

    private void Capture(LogEntry entry)
    {
        _log.Add(entry);
        _frame.LatestLine.Value = LogViewBuilder.Summarize(entry);
    }

    private void GoBack()
    {
        if (_pages.Count > 1)
        {
            _pages.Pop();
            ShowTab(_pages);
        }
        else
        {
            Close();
        }
    }

    private void ShowTab(Stack<ViewBuilder> pages)
    {
        _pages = pages;
        _frame.Title.Value = pages.Peek().Title;
        _frame.Back.SceneObject.SetActive(pages.Count > 1);
        _frame.Commands.Highlight.SetActive(pages == _commandPages);
        _frame.Log.Highlight.SetActive(pages == _logPages);
        _list.Show(pages.Peek());
    }
}

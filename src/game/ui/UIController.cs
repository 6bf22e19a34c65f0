using Vo;

namespace GhoulDash;

/// <summary>Shows and hides the screens below its object by type, and knows which are open.</summary>
public sealed class UIController : Behaviour
{
    private readonly List<UIType> _open = [];
    private UIPanel[] allPanels = [];

    public event Action? uiChange;

    public static UIController instance => SceneInstance<UIController>.Required;

    /// <summary>The open screens, in the order they were opened.</summary>
    public IReadOnlyList<UIType> curType => _open;

    public bool IsMainMenuAlone => _open is [UIType.mainMenu];

    /// <summary>A screen that is already open is left as it is.</summary>
    public void ShowUI(UIType uiType, bool closeOther)
    {
        bool shown = false;
        foreach (UIPanel panel in allPanels)
        {
            if (panel.type == uiType && !_open.Contains(uiType))
            {
                panel.Show();
                _open.Add(uiType);
                shown = true;
            }
            else if (panel.type != uiType && closeOther)
            {
                Close(panel);
            }
        }

        if (shown)
        {
            UIChange();
        }
    }

    public void HideUI(UIType uiType)
    {
        foreach (UIPanel panel in allPanels)
        {
            if (panel.type == uiType)
            {
                Close(panel);
                UIChange();
            }
        }
    }

    public void UIChange()
    {
        uiChange?.Invoke();
        VOManager.Instance.ShowPushItem(IsMainMenuAlone);
    }

    protected override void OnWake()
    {
        SceneInstance<UIController>.Register(this);
        allPanels = [.. SceneObject.GetAllBelow<UIPanel>()];
    }

    private void Close(UIPanel panel)
    {
        panel.Hide();
        _open.Remove(panel.type);
    }
}

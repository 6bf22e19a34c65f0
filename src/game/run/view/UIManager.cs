using System.Globalization;
using Tarvex.Host.Animation;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The run's read-outs, and the way from the flow's states to their screens.</summary>
public sealed class UIManager(Text mainMenuLevelText, Slider progress, Text leftMeter, Animator bloodScreenAnimator) : Behaviour
{
    internal static readonly int Alpha = NameHash.Of("Alpha");
    internal static readonly int MenuId = NameHash.Of("MenuId");

    internal Text _mainMenuLevelText = mainMenuLevelText;
    internal Slider _gmaeProgress = progress;

    /// <summary>The distance to the end line; its parent is the panel that hides with it.</summary>
    internal Text leftMeter = leftMeter;

    internal Animator _bloodScreenAnimator = bloodScreenAnimator;

    private readonly char[] _meterLine = new char[64];

    /// <param name="value">The level number; the text counts the days survived before it.</param>
    public void UpdateLevelText(int value) => _mainMenuLevelText.Value = $"已存活 <color=red>{(value - 1).ToText()}</color> 天";

    public void UpdateMeter(int meter)
    {
        Span<char> line = _meterLine;
        line.TryWrite(CultureInfo.InvariantCulture, $"距离安全区还有<color=red><size=75>{meter}米</size></color>", out int length);
        leftMeter.SetValue(line[..length]);
        leftMeter.Transform.Parent?.SceneObject.SetActive(meter >= 0);
    }

    public void UpdateProgressBar(float value) => _gmaeProgress.Value = value;

    public void UpdateBloodScreen(float value) => _bloodScreenAnimator.SetFloat(Alpha, value);

    public void ShowMainMenu(bool isShown) => Show(UIType.mainMenu, isShown);

    public void ShowGameMenu(bool isShown) => Show(UIType.gameMenu, isShown);

    public void ShowWinMenu(bool isShown) => Show(UIType.winMenu, isShown);

    public void ShowLoseMenu(bool isShown) => Show(UIType.loseMenu, isShown);

    private static void Show(UIType screen, bool isShown)
    {
        if (isShown)
        {
            UIController.instance.ShowUI(screen, closeOther: true);
        }
    }
}

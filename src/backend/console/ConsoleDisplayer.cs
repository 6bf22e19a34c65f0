using Tarvex.Host.DevConsole;
using Tarvex.Host.Events;
using Tarvex.Services.ExternalServices.TarvexerChecker;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Tells the scene whether the console may be shown. Outside the editor it switches its own object off instead.</summary>
public class ConsoleDisplayer : Component
{
    /// <summary>Raised with true when the console is allowed.</summary>
    public EngineEvent<bool>? OnActivateConsoleEvent = new();

    public void OnUserLoggedIn(string userId) => Enable(IsUserAllowed(userId));

    public void OpenConsole() => ConsoleWindow.Instance?.Show();

    public void Enable(bool b) => OnActivateConsoleEvent?.Invoke(b);

    public virtual bool IsUserAllowed(string userId = "") => TarvexerChecker.IsTarvexer(userId);

    protected override void OnWake()
    {
        if (Application.IsEditor)
        {
            Enable(IsUserAllowed());
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}

using Tarvex.Host.DevConsole;
using Tarvex.Services.ExternalServices.TarvexerChecker;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>The console's floating button, which refuses to show on any device but a staff one.</summary>
public sealed class StaffConsoleButton : FloatingConsoleButton
{
    protected override void OnEnable()
    {
        if (!TarvexerChecker.IsTarvexer())
        {
            SceneObject.SetActive(false);
        }
    }
}

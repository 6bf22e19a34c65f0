using Tarvex.Host.DevConsole;
using Tarvex.Services.DevTools;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Loads the active scene again. Despite its name, it leaves every stored value as it is.</summary>
[ConsoleCommand("Data/Reset Data")]
public sealed class EraseDataConsoleCommand : ConsoleCommand
{
    private const int FramesBeforeRestart = 2;

    public static void RestartApp() =>
        Sequence.Create().AddFrameDelay(FramesBeforeRestart).AddAction(() => Scenes.Load(Scenes.Active.Name)).Run();

    public override void Execute() => RestartApp();
}

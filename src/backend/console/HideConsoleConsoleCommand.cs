using Tarvex.Host.DevConsole;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Takes every trace of the console off the screen until the next start, as for a recording.</summary>
[ConsoleCommand("Console/Hide Console")]
public sealed class HideConsoleConsoleCommand : ConsoleCommand
{
    public override void Execute()
    {
        foreach (ConsoleDisplayer displayer in Scenes.FindAll<ConsoleDisplayer>())
        {
            displayer.Enable(false);
        }

        InGameConsoleAutoSetup.HideAllConsoleRelatedStuff();
    }
}

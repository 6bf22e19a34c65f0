using GhoulDash.Content.Screens;
using Tarvex.Host.DevConsole;
using Tarvex.Host.UI;
using Tarvex.Services.ExternalServices.TarvexerChecker;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;

namespace GhoulDash.Content.Staff;

/// <summary>What only the maker's own staff get, in front of every scene. On a player's install none of it is made.</summary>
internal static class StaffTools
{
    /// <summary>In front of all that the game and the partner show.</summary>
    public const int SortOrder = 900;

    private static readonly Template Console = new("Console", BuildConsole, isUI: true);

    public static void OnGameStart()
    {
        if (!TarvexerChecker.IsTarvexer())
        {
            return;
        }

        Console.Instantiate().KeepAcrossScenes();
        if (WorkspaceSettings.Instance.Environment == WorkspaceSettings.ENVIRONMENT.LOCAL)
        {
            EnvironmentWarning.Show();
        }
    }

    private static void BuildConsole(SceneObject root)
    {
        root.Add(new Canvas { SortOrder = SortOrder });
        root.Add(new ConsoleWindow(new ConsoleLook()));

        SceneObject counter = root.AddPlate("FrameRate", Surfaces.Pill, Place.Top(0f, -16f, 116f, 28f));
        counter.Add(new EditorFrameRateCounter { Label = counter.AddLabel("Text", "FPS", 18f, Place.Fill(10f, 0f, 10f, 2f)) });

        SceneObject button = root.AddKey("OpenConsole", Tone.Night, Place.Right(-46f, 150f, 76f, 80f));
        button.AddLabel("Prompt", ">_", 32f, Place.Fill(0f, 0f, 0f, 20f)).Color = Tone.Green.Light;
        button.Add<StaffConsoleButton>();

        root.AddUIChild(nameof(ConsoleDisplayer)).Add<ConsoleDisplayer>().OnActivateConsoleEvent?.AddListener(button.SetActive);
    }
}

using Tarvex.Host.DevConsole;
using Tarvex.Services.DevTools;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Puts away the widgets that the console keeps on the screen.</summary>
public static class InGameConsoleAutoSetup
{
    /// <summary>Switches off the floating button and the frame-rate counter, a frame from now.</summary>
    public static void HideAllConsoleRelatedStuff() => Sequence.Create().AddFrameDelay(1).AddAction(HideWidgets).Run();

    private static void HideWidgets()
    {
        Component[] widgets = [.. Scenes.FindAll<FloatingConsoleButton>(), .. Scenes.FindAll<FrameRateCounter>()];
        foreach (Component widget in widgets)
        {
            widget.SceneObject.SetActive(false);
        }
    }
}

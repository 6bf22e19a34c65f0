using Tarvex.Host.DevConsole;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Opens the search of the object inspector.</summary>
[ConsoleCommand("Tarvex/Inspect Game Object")]
public sealed class TarvexSearchSceneObjectCommand : ConsoleCommand
{
    private TarvexSearchSceneObjectViewBuilder? _trvxViewBuilder;

    public override void Execute()
    {
        _trvxViewBuilder ??= new TarvexSearchSceneObjectViewBuilder();
        ClosesConsole = false;
        ConsoleWindow.Instance?.PushSubView(_trvxViewBuilder);
    }
}

using Tarvex.Host.DevConsole;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>The first page of the object inspector: picking an object opens its details.</summary>
public sealed class TarvexSearchSceneObjectViewBuilder : SearchSceneObjectViewBuilder
{
    private readonly TarvexSceneObjectDetailViewBuilder _trvxDetailViewBuilder = new();

    protected override void OnSelectSceneObject(NodeView nodeView)
    {
        if (nodeView.SceneObject.Alive() is { } selected)
        {
            _trvxDetailViewBuilder.SetSceneObject(selected);
            ConsoleWindow.Instance?.PushSubView(_trvxDetailViewBuilder);
        }
        else
        {
            base.OnSelectSceneObject(nodeView);
        }
    }
}

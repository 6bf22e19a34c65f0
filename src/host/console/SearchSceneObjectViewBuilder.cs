using static System.FormattableString;

namespace Tarvex.Host.DevConsole;

/// <summary>The loaded scenes as trees of objects, or just the objects whose name holds a text. Inactive ones are dimmed.</summary>
public abstract class SearchSceneObjectViewBuilder() : ViewBuilder("Scene objects")
{
    private const int MostMatches = 100;
    private const string Dim = "<alpha=#77>";

    private string _filter = "";

    protected internal override void OnOpen() => Search(_filter);

    /// <summary>Answers a click on an object's row, or on a scene's, which carries no object. Here it only folds the row.</summary>
    protected virtual void OnSelectSceneObject(NodeView nodeView) => nodeView.ToggleExpanded();

    private static bool IsListed(SceneObject candidate) => candidate.HideFlags != HideFlags.HideAndDontSave;

    private void Search(string filter)
    {
        _filter = filter.Trim();
        Clear();
        Root.AddInput("Find by name", _filter, Search);
        if (_filter.Length > 0)
        {
            AddMatches();
            return;
        }

        foreach (IGrouping<Scene, SceneObject> scene in Scenes.Roots.GroupBy(root => root.Scene))
        {
            AddTrees(Root.Add(new NodeView(NodeKind.Category, scene.Key.Name) { Used = OnSelectSceneObject }), scene);
        }
    }

    private void AddTrees(NodeView parent, IEnumerable<SceneObject> objects)
    {
        foreach (SceneObject member in objects.Where(IsListed))
        {
            AddTrees(parent.Add(CreateRow(member)), member.Transform.Children.Select(child => child.SceneObject));
        }
    }

    private void AddMatches()
    {
        SceneObject[] matches =
        [
            .. Scenes.Roots.SelectMany(root => root.Tree())
                .Where(member => IsListed(member) && member.Name.Contains(_filter, StringComparison.OrdinalIgnoreCase)),
        ];
        string limit = matches.Length > MostMatches ? Invariant($", of which these are the first {MostMatches}") : "";
        Root.AddText(Invariant($"{matches.Length} found{limit}"));
        foreach (SceneObject match in matches.Take(MostMatches))
        {
            Root.Add(CreateRow(match, match.Transform.Parent is { } parent ? $"  {Dim}in {parent.Name}" : ""));
        }
    }

    private NodeView CreateRow(SceneObject member, string note = "") =>
        new(NodeKind.Link, (member.IsActive ? "" : Dim) + member.Name + note)
        {
            SceneObject = member,
            IsExpanded = false,
            Used = OnSelectSceneObject,
        };
}

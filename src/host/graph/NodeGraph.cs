namespace Tarvex.Host.Graph;

/// <summary>Nodes in the order they were added. The connections between them are held by their ports.</summary>
public class NodeGraph
{
    private readonly List<Node> _nodes = [];

    public IReadOnlyList<Node> Nodes => _nodes;

    public T Add<T>(T node)
        where T : Node
    {
        node.Join(this);
        _nodes.Add(node);
        return node;
    }
}

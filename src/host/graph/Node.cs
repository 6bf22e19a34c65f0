namespace Tarvex.Host.Graph;

/// <summary>A node of a <see cref="NodeGraph"/>. A subclass declares its ports and may react as they are connected.</summary>
public abstract class Node
{
    public string Name { get; set; } = "";

    public NodeGraph? Graph { get; private set; }

    /// <summary>What the node offers at one of its ports.</summary>
    public virtual object? GetValue(NodePort port) => null;

    /// <summary>Called once, when the node has been given its graph.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Called on the nodes at both ends of a connection that has just been made.</summary>
    protected internal virtual void OnCreateConnection(NodePort from, NodePort to)
    {
    }

    /// <summary>Called on the nodes at both ends of a connection that has just been undone, each with its own port.</summary>
    protected internal virtual void OnRemoveConnection(NodePort port)
    {
    }

    internal void Join(NodeGraph graph)
    {
        if (Graph is not null)
        {
            throw new InvalidOperationException($"The node \"{Name}\" already belongs to a graph.");
        }

        Graph = graph;
        Init();
    }
}

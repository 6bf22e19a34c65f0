namespace Tarvex.Host.Graph;

/// <summary>Which end of a connection a port can be.</summary>
public enum PortDirection
{
    Input,
    Output,
}

/// <summary>A place where a node is connected to others. It keeps its connections in the order they were made.</summary>
public sealed class NodePort(Node node, PortDirection direction)
{
    private readonly List<NodePort> _connections = [];

    public Node Node => node;

    public bool IsOutput => direction == PortDirection.Output;

    /// <summary>The ports at the other ends.</summary>
    public IReadOnlyList<NodePort> Connections => _connections;

    /// <summary>The node at the other end of the first connection.</summary>
    public Node? ConnectedNode => _connections.Count > 0 ? _connections[0].Node : null;

    /// <summary>Connects this output to an input, unless the two are connected already.</summary>
    public void Connect(NodePort input)
    {
        if (!IsOutput || input.IsOutput)
        {
            throw new ArgumentException("A connection runs from an output to an input.", nameof(input));
        }

        if (_connections.Contains(input))
        {
            return;
        }

        _connections.Add(input);
        input._connections.Add(this);
        Node.OnCreateConnection(this, input);
        input.Node.OnCreateConnection(this, input);
    }

    public void Disconnect(NodePort other)
    {
        if (_connections.Remove(other))
        {
            other._connections.Remove(this);
            Node.OnRemoveConnection(this);
            other.Node.OnRemoveConnection(other);
        }
    }
}

using Tarvex.Host.Graph;

namespace Tarvex.GameFlow;

/// <summary>The node whose connection marks the state that the flow begins in.</summary>
public sealed class EntryNode : Node
{
    public readonly NodePort output;

    public EntryNode() => output = new NodePort(this, PortDirection.Output);

    /// <summary>The state connected last, until a connection is undone.</summary>
    public GameState? State { get; private set; }

    protected override void OnCreateConnection(NodePort from, NodePort to)
    {
        if (to.Node is GameState state)
        {
            Mark(state);
        }
    }

    protected override void OnRemoveConnection(NodePort port)
    {
        if (port.IsOutput)
        {
            Mark(null);
        }
    }

    private void Mark(GameState? state)
    {
        State = state;
        GameFlow.Instance?.EntryState = state;
    }
}

using Tarvex.Host.Graph;

namespace Tarvex.GameFlow;

/// <summary>A state or a transition: a node with an id, a way in and a way out.</summary>
public abstract class GameFlowNode : Node, IIdentifiable
{
    public readonly NodePort input;
    public readonly NodePort output;

    protected GameFlowNode()
    {
        input = new NodePort(this, PortDirection.Input);
        output = new NodePort(this, PortDirection.Output);
    }

    public int Id { get; set; }

    public override object? GetValue(NodePort port) => port.ConnectedNode;

    /// <summary>The graph's nodes of exactly this node's type, itself included, in node order.</summary>
    public List<IIdentifiable> GetIdentifiablesWithSameTypeFromGraph()
    {
        if (Graph is null)
        {
            Log.Error($"[GameFlowNode] GetAllSameTypeIdentifiablesFromGraph failed, {this} doesn't belong to a NodeGraph!");
            return [];
        }

        return [.. Graph.Nodes.Where(node => node.GetType() == GetType()).Cast<IIdentifiable>()];
    }

    public override string ToString() => FormattableString.Invariant($"[{GetType().Name} name={Name}, id={Id}]");
}

using Tarvex.Host.Graph;

namespace Tarvex.GameFlow;

/// <summary>The states of a game, the transitions between them, and the node that marks where to begin.</summary>
public sealed class GameFlowGraph : NodeGraph
{
    private int _nextTransitionId = IdentifiableUtility.IdentifiableTypeInitialIds[typeof(GameTransition)];

    public GameFlowGraph() => Entry = Add(new EntryNode { Name = "Entry" });

    public EntryNode Entry { get; }

    public GameState AddState(int id, string name) => Add(new GameState { Id = id, Name = name });

    public GameTransition AddTransition(GameState from, GameState to, params IReadOnlyList<GameTransitionCondition> conditions)
    {
        var transition = Add(new GameTransition(conditions) { Id = _nextTransitionId++, Name = $"{from.Name}To{to.Name}" });
        from.output.Connect(transition.input);
        transition.output.Connect(to.input);
        return transition;
    }
}

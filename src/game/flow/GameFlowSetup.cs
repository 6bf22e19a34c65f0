namespace Tarvex.GameFlow;

/// <summary>
/// A scene's graph, bindings and parameters. The <see cref="GameFlow"/> runs them from this behaviour's wake to its
/// destruction, so a scene that is loaded again begins afresh and no handler of the old one is ever called.
/// </summary>
/// <remarks>The entry state is entered at this behaviour's start: add it after the behaviours that its handlers rely on.</remarks>
public sealed class GameFlowSetup(
    GameFlowGraph graph,
    IEnumerable<GameStateData> gameStateData,
    IEnumerable<GameFlowParameter> parameters) : Behaviour
{
    private GameFlow? _flow;

    /// <summary>The machine, for as long as it runs this graph and not that of a scene loaded since.</summary>
    private GameFlow? Flow => _flow?.Graph == graph ? _flow : null;

    protected override void OnWake()
    {
        _flow = GameFlow.Instance;
        _flow?.Load(graph, [.. gameStateData], [.. parameters]);
    }

    protected override void OnStart() => Flow?.CurrentState?.Enable();

    protected override void OnDestroy() => Flow?.Unload();
}

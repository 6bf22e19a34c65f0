using Tarvex.GameFlow;

namespace GhoulDash.Game.Tests.Flow;

/// <summary>The states A, B and C, beginning in A, with one parameter of each type and a record of its events.</summary>
internal sealed class FlowRig
{
    public FlowRig()
    {
        (A, B, C) = (Graph.AddState(1, "A"), Graph.AddState(2, "B"), Graph.AddState(3, "C"));
        Graph.Entry.output.Connect(A.input);
        Bindings = [Recorded(A), Recorded(B), Recorded(C)];
    }

    public static GameFlow Machine => GameFlow.Instance!;

    public GameFlowGraph Graph { get; } = new();

    public GameState A { get; }

    public GameState B { get; }

    public GameState C { get; }

    public List<GameStateData> Bindings { get; }

    /// <summary>"+A" for entering A, "-A" for leaving it.</summary>
    public List<string> Events { get; } = [];

    public static GameTransitionCondition When(string parameter, GameTransitionConditionMode mode = default, float threshold = 0f) =>
        new(NameHash.Of(parameter), mode, threshold);

    /// <summary>Puts the graph into the scene. Each parameter is named after its type.</summary>
    public GameFlow Install()
    {
        var parameters = Enum.GetValues<GameFlowParameterType>().Select(type => new GameFlowParameter(type.ToString(), type));
        new SceneObject("Flow").Add(new GameFlowSetup(Graph, Bindings, parameters));
        return Machine;
    }

    private GameStateData Recorded(GameState state)
    {
        var data = new GameStateData(state);
        data.onEnable.AddListener(() => Events.Add($"+{state.Name}"));
        data.onDisable.AddListener(() => Events.Add($"-{state.Name}"));
        return data;
    }
}

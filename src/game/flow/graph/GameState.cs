using Tarvex.Host.Events;

namespace Tarvex.GameFlow;

/// <summary>A state of the game. Its transitions are the nodes on its output, asked in the order they were connected.</summary>
public sealed class GameState : GameFlowNode
{
    public readonly EngineEvent onEnable = new();
    public readonly EngineEvent onDisable = new();

    private IEnumerable<GameTransition> Transitions => output.Connections.Select(port => port.Node).OfType<GameTransition>();

    public void Enable() => onEnable.Invoke();

    public void Disable() => onDisable.Invoke();

    /// <summary>Fires the first transition whose conditions hold, and answers where it leads.</summary>
    public GameState? GetNextState(IReadOnlyDictionary<int, GameFlowParameter> parameters)
    {
        GameTransition? fired = Transitions.FirstOrDefault(transition => transition.ShouldTrigger(parameters));
        if (fired is { Target: null })
        {
            Log.Warning($"[GameFlow] GameTransition {fired.Name} has no output GameState.");
        }

        return fired?.Target;
    }

    /// <summary>The state with this id, when a transition leads there, whatever its conditions.</summary>
    public GameState? GetNextState(int stateId) => Transitions.FirstOrDefault(transition => transition.ForceTrigger(stateId))?.Target;
}

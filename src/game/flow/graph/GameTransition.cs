/*
 * Decides when the game flow may leave one state for another. GameState asks its transitions in
 * connection order: ShouldTrigger tests the conditions against the shared parameters through
 * IsMet, which picks the Check for the parameter's type, while ForceTrigger looks only at the
 * target's id. Target is read from the output connection on each call, so rewiring the graph takes
 * effect at once.
 */
using System.Globalization;
using Tarvex.Host.Graph;
using Mode = Tarvex.GameFlow.GameTransitionConditionMode;

namespace Tarvex.GameFlow;

/// <summary>An edge between two states, taken when all its conditions hold. One without any can only be forced.</summary>
public sealed class GameTransition(params IReadOnlyList<GameTransitionCondition> conditions) : GameFlowNode
{
    private readonly GameTransitionCondition[] _conditions = [.. conditions];

    public GameState? Target => output.ConnectedNode as GameState;

    /// <summary>Whether the transition fires. When it does, the triggers that it tested are cleared.</summary>
    public bool ShouldTrigger(IReadOnlyDictionary<int, GameFlowParameter> parameters)
    {
        // All stops at the first condition that fails, so later ones are neither tested nor
        // logged.
        if (_conditions.Length == 0 || !_conditions.All(condition => IsMet(condition, parameters)))
        {
            return false;
        }

        // Triggers are cleared only after every condition has held; a trigger whose companion
        // condition fails stays set for a later test.
        foreach (GameTransitionCondition condition in _conditions)
        {
            if (parameters.GetValueOrDefault(condition.ParameterId) is { Type: GameFlowParameterType.Trigger } trigger)
            {
                trigger.ValueBool = false;
            }
        }

        return true;
    }

    /// <summary>Whether a forced move to this state may take the transition.</summary>
    public bool ForceTrigger(int stateId) => Target?.Id == stateId;

    protected override void OnCreateConnection(NodePort from, NodePort to)
    {
        // A transition must lead to a state, so a link straight to another transition is undone as
        // soon as it is made.
        if (from.Node is GameTransition && to.Node is GameTransition)
        {
            from.Disconnect(to);
        }
    }

    private bool IsMet(GameTransitionCondition condition, IReadOnlyDictionary<int, GameFlowParameter> parameters)
    {
        if (!parameters.TryGetValue(condition.ParameterId, out GameFlowParameter? parameter))
        {
            Log.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"[GameFlow] No parameter found with id {condition.ParameterId} for transition {Name}"));
            // A missing parameter counts as met, so a transition with no other condition fires.
            return true;
        }

        // An int is compared with the rounded threshold, and halves go to the even number: 2.5
        // becomes 2, so Greater first holds at 3.
        return parameter.Type switch
        {
            GameFlowParameterType.Float => Check(parameter.ValueFloat, condition.Mode, condition.Threshold),
            GameFlowParameterType.Int => Check(parameter.ValueInt, condition.Mode, (int)MathF.Round(condition.Threshold)),
            GameFlowParameterType.Bool => Check(parameter.ValueBool, condition.Mode),
            GameFlowParameterType.Trigger => parameter.ValueBool,
            _ => false,
        };
    }

    private bool Check(float value, Mode mode, float threshold) => mode switch
    {
        Mode.Greater => value > threshold,
        Mode.Less => value < threshold,
        Mode.If or Mode.IfNot or Mode.Equals or Mode.NotEquals => Reject(mode, "a float"),
        _ => Reject(mode, "a float"),
    };

    private bool Check(int value, Mode mode, int threshold) => mode switch
    {
        Mode.Greater => value > threshold,
        Mode.Less => value < threshold,
        Mode.Equals => value == threshold,
        Mode.NotEquals => value != threshold,
        Mode.If or Mode.IfNot => Reject(mode, "an int"),
        _ => Reject(mode, "an int"),
    };

    private bool Check(bool value, Mode mode) => mode switch
    {
        Mode.If => value,
        Mode.IfNot => !value,
        Mode.Greater or Mode.Less or Mode.Equals or Mode.NotEquals => Reject(mode, "an bool"),
        _ => Reject(mode, "an bool"),
    };

    /// <summary>
    /// Answering false makes the condition fail, so a mode that doesn't suit the parameter's type
    /// keeps the transition from firing and logs an error at each test.
    /// </summary>
    private bool Reject(Mode mode, string kind)
    {
        Log.Error($"[GameFlow] Check for transition {Name} failed. {mode} is not a valid mode for {kind} condition.");
        return false;
    }
}

/*
 * Relays a state's enable and disable events to the scene's own handlers between Bind and Unbind,
 * so the flow can detach them all at once.
 */
using Tarvex.Host.Events;

namespace Tarvex.GameFlow;

/// <summary>The handlers that a scene binds to one state of the graph.</summary>
public sealed class GameStateData(GameState? state)
{
    private const string EmptyStateName = "EmptyState";

    public readonly EngineEvent onEnable = new();
    public readonly EngineEvent onDisable = new();

    public string name = state?.Name ?? EmptyStateName;
    public GameState? gameState = state;

    internal void RefreshName() => name = gameState?.Name ?? EmptyStateName;

    internal void Bind()
    {
        gameState?.onEnable.AddListener(onEnable.Invoke);
        gameState?.onDisable.AddListener(onDisable.Invoke);
    }

    internal void Unbind()
    {
        // This delegate is a new object but equals the one Bind added, having the same target and
        // method. The state must not be swapped between the two calls.
        gameState?.onEnable.RemoveListener(onEnable.Invoke);
        gameState?.onDisable.RemoveListener(onDisable.Invoke);
    }
}

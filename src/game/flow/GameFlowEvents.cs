namespace Tarvex.GameFlow;

/// <summary>What the game flow announces to all who care.</summary>
public static class GameFlowEvents
{
    private static Action<GameState, GameState>? _onGameStateChangedDelegates;

    /// <summary>Raised after every move with the current state and the previous one. A handler is never held twice.</summary>
    public static event Action<GameState, GameState> OnGameStateChanged
    {
        add => _onGameStateChangedDelegates = _onGameStateChangedDelegates - value + value;
        remove => _onGameStateChangedDelegates -= value;
    }

    internal static void RaiseGameStateChanged(GameState current, GameState previous) =>
        _onGameStateChangedDelegates?.Invoke(current, previous);
}

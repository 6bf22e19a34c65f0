/*
 * Holds one current state and moves it along the graph's transitions, either when their conditions
 * hold or when SetState forces a move. Load must come first, since it fills the lookups by id that
 * everything else reads. Writing a parameter only raises a flag; OnLateFrame sees it and lets
 * Evaluate move until no transition applies. Both routes end in Move, which disables one state,
 * enables the other and announces the change. Failures are logged and reported as false or null,
 * except duplicate ids in Load.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarvex.GameFlow;

/// <summary>
/// The state machine that sequences the game's screens. It outlives scenes, so no scene holds it: each brings its graph and
/// bindings in a <see cref="GameFlowSetup"/>.
/// </summary>
public sealed partial class GameFlow : EngineSingleton<GameFlow>
{
    /// <summary>Far more than any real chain of transitions; a cycle whose conditions stay true is cut off here.</summary>
    internal const int MaxMovesPerEvaluation = 100;

    private List<GameStateData> _gameStateData = [];
    private List<GameFlowParameter> _parameters = [];
    private Dictionary<int, GameState> _stateIdToState = [];
    private Dictionary<int, GameFlowParameter> _parameterIdToState = [];
    /// <summary>
    /// Raised by parameter writes and lowered by Unload, so a write made under one graph never
    /// triggers an evaluation of the next.
    /// </summary>
    private bool _shouldCheckSetState;
    private GameFlowGraph? _graph;
    private GameState? _entryState;
    private GameState? _currentState;
    private GameState? _previousState;

    public GameFlowGraph? Graph { get => _graph; private set => _graph = value; }

    public GameState? EntryState { get => _entryState; set => _entryState = value; }

    public GameState? CurrentState { get => _currentState; private set => _currentState = value; }

    public GameState? PreviousState { get => _previousState; private set => _previousState = value; }

    /// <inheritdoc cref="SetState(int)"/>
    public bool SetState(GameState? state) => state is null ? Refuse("provided state is null!") : SetState(state.Id);

    /// <summary>Forces a move along a transition, whatever its conditions. True when the state changed.</summary>
    public bool SetState(int stateId)
    {
        if (CurrentState is not { } current)
        {
            return Refuse("_currentState is null!");
        }

        if (current.GetNextState(stateId) is { } next)
        {
            return Move(current, next);
        }

        // The lookup knows only states that have a binding, so it serves here just to word the
        // error: a bound state lacks a transition from the current one, any other id counts as
        // unknown.
        return Refuse(_stateIdToState.TryGetValue(stateId, out GameState? target)
            ? $"no transition found from states {current.Name} to {target.Name}"
            : NoStateFound(stateId));
    }

    public void AddOnEnableStateListener(int stateId, Action action) => FindState(stateId)?.onEnable.AddListener(action);

    public void RemoveOnEnableStateListener(int stateId, Action action) => FindState(stateId)?.onEnable.RemoveListener(action);

    public void AddOnDisableStateListener(int stateId, Action action) => FindState(stateId)?.onDisable.AddListener(action);

    public void RemoveOnDisableStateListener(int stateId, Action action) => FindState(stateId)?.onDisable.RemoveListener(action);

    /// <summary>Drops the bindings whose state is missing.</summary>
    public void PruneGameStates() => _gameStateData.RemoveAll(data => data.gameState is null);

    /// <summary>Names each binding after its state.</summary>
    public void BeforeSaving() => _gameStateData.ForEach(data => data.RefreshName());

    /// <summary>Begins afresh in the graph's entry state, without entering it yet. Duplicate ids throw.</summary>
    internal void Load(GameFlowGraph graph, List<GameStateData> gameStateData, List<GameFlowParameter> parameters)
    {
        // Both lookups are built before Unload, so a duplicate id throws while the old graph is
        // still whole and running.
        Dictionary<int, GameState> states = StatesOf(gameStateData).ToDictionary(state => state.Id);
        Dictionary<int, GameFlowParameter> parametersById = parameters.ToDictionary(parameter => parameter.Id);

        Unload();
        Graph = graph;
        (_gameStateData, _stateIdToState) = (gameStateData, states);
        (_parameters, _parameterIdToState) = (parameters, parametersById);
        _gameStateData.ForEach(data => data.Bind());
        EntryState = graph.Entry.State;
        // Without bindings there is no current state, and both SetState and an evaluation are
        // refused. Otherwise the previous state starts out equal to the current one, not null.
        CurrentState = PreviousState = gameStateData.Count > 0 ? EntryState : null;
    }

    /// <summary>Lets go of the graph and of the scene's handlers, raising no event.</summary>
    internal void Unload()
    {
        // Must run before the lists are replaced below, as they are the only record of which
        // bindings to undo.
        _gameStateData.ForEach(data => data.Unbind());
        Graph = null;
        (_gameStateData, _stateIdToState) = ([], []);
        (_parameters, _parameterIdToState) = ([], []);
        EntryState = CurrentState = PreviousState = null;
        _shouldCheckSetState = false;
    }

    protected override void OnLateFrame()
    {
        if (_shouldCheckSetState)
        {
            // Lowered before evaluating, so that a parameter written by a handler during a move
            // raises it again and is looked at in the next late frame; lowering it afterwards
            // would lose that write.
            _shouldCheckSetState = false;
            Evaluate();
        }
    }

    /// <summary>
    /// Skips bindings without a state but logs their place in the list: with the second of three
    /// empty, it yields the first and third and reports index 1.
    /// </summary>
    private static IEnumerable<GameState> StatesOf(List<GameStateData> gameStateData)
    {
        foreach ((int index, GameStateData data) in gameStateData.Index())
        {
            if (data.gameState is { } state)
            {
                yield return state;
            }
            else
            {
                Log.Error($"[GameFlow] Missing State in GameStateData index {index}");
            }
        }
    }

    private static string NoStateFound(int stateId) =>
        string.Create(CultureInfo.InvariantCulture, $"no state found for id {stateId}");

    private static bool Refuse(string reason)
    {
        Log.Error($"[GameFlow] SetState failed, {reason}");
        return false;
    }

    /// <summary>
    /// Makes a whole chain of moves in one frame: if A leads to B and B to C, and both conditions
    /// hold, the flow ends in C after two moves and a third, failed try. At the limit it stays
    /// where it is until a parameter is written again.
    /// </summary>
    private void Evaluate()
    {
        for (int moves = 0; moves < MaxMovesPerEvaluation; moves++)
        {
            if (!TryAdvance())
            {
                return;
            }
        }

        Refuse($"the transitions have not settled after {MaxMovesPerEvaluation} moves; stopped in state {CurrentState?.Name}!");
    }

    private bool TryAdvance() => CurrentState is { } current
        ? current.GetNextState(_parameterIdToState) is { } next && Move(current, next)
        : Refuse("_currentState is null!");

    /// <summary>
    /// A transition back to the same state is refused, which also ends Evaluate's loop. The order
    /// matters: the old state is disabled while CurrentState still names it, the new one is enabled
    /// once CurrentState names it, and the event goes out last.
    /// </summary>
    private bool Move(GameState from, GameState to)
    {
        if (to == from)
        {
            return Refuse($"already in state {from.Name}!");
        }

        PreviousState = from;
        from.Disable();
        CurrentState = to;
        to.Enable();
        GameFlowEvents.RaiseGameStateChanged(to, from);
        return true;
    }

    /// <summary>
    /// The operation defaults to the caller's name, so the log tells which listener method was
    /// given the unknown id. That method then skips its work on the null.
    /// </summary>
    private GameState? FindState(int stateId, [CallerMemberName] string operation = "")
    {
        if (!_stateIdToState.TryGetValue(stateId, out GameState? state))
        {
            Log.Error($"[GameFlow] {operation} failed, {NoStateFound(stateId)}");
        }

        return state;
    }
}

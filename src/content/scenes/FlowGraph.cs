/*
 * Builds the flow that carries a run from the menu through play to a win or a loss and back to the
 * menu. Create makes the states, joins them by transitions that each wait for one trigger, and
 * binds handlers to the entering of each state. Graph, bindings and declared parameters then leave
 * together as one GameFlowSetup, which MainScene adds to the scene.
 */
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.Content;

/// <summary>The game's four states, the triggers that lead from one to the next, and what happens on entering each.</summary>
internal static class FlowGraph
{
    /// <summary>
    /// Create declares the flow's parameters from this list, so a trigger that a new transition
    /// waits for has to be added here too.
    /// </summary>
    private static readonly string[] Triggers =
    [
        nameof(GameFlowParameters.NextLevel),
        nameof(GameFlowParameters.GameWin),
        nameof(GameFlowParameters.GameLose),
        nameof(GameFlowParameters.StartGame),
    ];

    public static GameFlowSetup Create(GameManager game, UIManager hud)
    {
        var graph = new GameFlowGraph();
        GameState menu = graph.AddState(GameStates.MainMenu, nameof(GameStates.MainMenu));
        GameState run = graph.AddState(GameStates.GameMenu, nameof(GameStates.GameMenu));
        GameState won = graph.AddState(GameStates.WinMenu, nameof(GameStates.WinMenu));
        GameState lost = graph.AddState(GameStates.LoseMenu, nameof(GameStates.LoseMenu));

        graph.Entry.output.Connect(menu.input);
        graph.AddTransition(menu, run, new GameTransitionCondition(GameFlowParameters.StartGame));
        graph.AddTransition(run, won, new GameTransitionCondition(GameFlowParameters.GameWin));
        graph.AddTransition(run, lost, new GameTransitionCondition(GameFlowParameters.GameLose));
        graph.AddTransition(won, menu, new GameTransitionCondition(GameFlowParameters.NextLevel));
        graph.AddTransition(lost, menu, new GameTransitionCondition(GameFlowParameters.NextLevel));

        GameStateData[] bindings =
        [
            OnEntering(menu, () => hud.ShowMainMenu(true)),
            OnEntering(run, () => hud.ShowGameMenu(true), game.BeforPlay, game.StartGame),
            OnEntering(won, () => hud.ShowWinMenu(true)),
            OnEntering(lost, () => hud.ShowLoseMenu(true)),
        ];
        GameFlowParameter[] parameters = [.. Triggers.Select(name => new GameFlowParameter(name, GameFlowParameterType.Trigger))];
        return new GameFlowSetup(graph, bindings, parameters);
    }

    /// <summary>
    /// Attaches the handlers in the order given. For the run, that is the HUD's game menu first,
    /// then BeforPlay, then StartGame.
    /// </summary>
    private static GameStateData OnEntering(GameState state, params Action[] handlers)
    {
        var binding = new GameStateData(state);
        Array.ForEach(handlers, binding.onEnable.AddListener);
        return binding;
    }
}

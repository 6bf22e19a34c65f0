/*
 * Checks how the flow machine moves between states at run time: when conditions are evaluated, how
 * triggers are used up, what forced moves require and what a scene reload keeps. Most tests add
 * transitions to a FlowRig, install it, write parameters and step the host, because a write alone
 * moves nothing. The results are read from the rig's event record and from the host's warnings and
 * errors. Transitions have to be added in the intended order, since the first one that fires wins.
 */
using Tarvex.GameFlow;
using static GhoulDash.Game.Tests.Flow.FlowRig;
using Mode = Tarvex.GameFlow.GameTransitionConditionMode;

namespace GhoulDash.Game.Tests.Flow;

public sealed class GameFlowTests
{
    [Fact]
    public void A_chain_of_transitions_is_run_through_late_in_the_frame_of_the_write() => TestHost.Run(host =>
    {
        var rig = new FlowRig();
        rig.Graph.AddTransition(rig.A, rig.B, When("Bool"));
        rig.Graph.AddTransition(rig.B, rig.C, When("Bool"));
        GameFlow flow = rig.Install();
        GameFlowEvents.OnGameStateChanged += Record;
        // The same handler is added twice, yet A>B and B>C are expected once each, so a repeated
        // subscription must not raise it twice.
        GameFlowEvents.OnGameStateChanged += Record;

        flow.SetBool("Bool", true);
        // Even entering A waits for the step, so nothing is recorded yet.
        Assert.Empty(rig.Events);
        host.Step();

        // Each move leaves the old state, enters the new one and only then announces the change.
        // Both moves happen in one step because Bool, unlike a trigger, stays set.
        Assert.Equal(["+A", "-A", "+B", "A>B", "-B", "+C", "B>C"], rig.Events);
        Assert.Equal((rig.C, rig.B), (flow.CurrentState, flow.PreviousState));

        void Record(GameState current, GameState previous) => rig.Events.Add($"{previous.Name}>{current.Name}");
    });

    /// <summary>
    /// The float, int and bool parameters hold 3, 3 and true. An int condition rounds its threshold
    /// to the nearest whole number, halves to even: 2.5 becomes 2 and 3 &gt; 2 fires, 2.6 becomes 3
    /// and 3 &gt; 3 does not, 3.5 becomes 4 and 3 &lt; 4 fires. A mode that does not suit the type
    /// blocks the move and logs an error, with misfit as the type's wording in that message. A
    /// trigger ignores its mode, so even IfNot fires once it is set.
    /// </summary>
    [Theory]
    [InlineData("Float", "Greater", 2.9f, true, null)]
    [InlineData("Float", "Less", 3f, false, null)]
    [InlineData("Float", "Equals", 3f, false, "a float")]
    [InlineData("Int", "Greater", 2.5f, true, null)]
    [InlineData("Int", "Greater", 2.6f, false, null)]
    [InlineData("Int", "Less", 3.5f, true, null)]
    [InlineData("Int", "Equals", 3.2f, true, null)]
    [InlineData("Int", "NotEquals", 3f, false, null)]
    [InlineData("Int", "If", 0f, false, "an int")]
    [InlineData("Bool", "IfNot", 0f, false, null)]
    [InlineData("Bool", "Less", 9f, false, "an bool")]
    [InlineData("Trigger", "IfNot", 0f, true, null)]
    [InlineData("Unknown", "IfNot", 0f, true, null)]
    public void A_condition_suits_its_parameters_type(string name, string mode, float threshold, bool fires, string? misfit) =>
        TestHost.Run(host =>
        {
            var rig = new FlowRig();
            rig.Graph.AddTransition(rig.A, rig.B, When(name, Enum.Parse<Mode>(mode), threshold));
            GameFlow flow = rig.Install();

            flow.SetFloat("Float", 3f);
            flow.SetInt(flow.GetParameterId("Int"), 3);
            flow.SetBool("Bool", true);
            flow.SetTrigger("Trigger");
            host.Step();

            string error = $"[GameFlow] Check for transition AToB failed. {mode} is not a valid mode for {misfit} condition.";
            Assert.Equal(fires ? rig.B : rig.A, flow.CurrentState);
            Assert.Equal(misfit is null ? [] : [error], host.Errors);
        });

    [Fact]
    public void A_trigger_waits_for_the_first_transition_that_fires_on_it_and_is_used_up() => TestHost.Run(host =>
    {
        var rig = new FlowRig();
        // In the first step Bool is still false, so this transition fails and the trigger must
        // stay set. In the second it fires ahead of the one to B, whose condition holds as well,
        // and uses the trigger up, so C does not go on to B in the same step.
        rig.Graph.AddTransition(rig.A, rig.C, When("Trigger"), When("Bool"));
        rig.Graph.AddTransition(rig.A, rig.B, When("Bool"));
        rig.Graph.AddTransition(rig.C, rig.B, When("Trigger"));
        GameFlow flow = rig.Install();

        flow.SetTrigger("Trigger");
        host.Step();
        flow.SetBool("Bool", true);
        host.Step();
        flow.SetTrigger("Trigger");
        flow.ResetTrigger("Trigger");
        host.Step();

        Assert.Equal(["+A", "-A", "+C"], rig.Events);
        Assert.Empty(host.Warnings);
    });

    [Fact]
    public void A_cycle_that_never_settles_is_cut_off_with_one_error() => TestHost.Run(host =>
    {
        var rig = new FlowRig();
        rig.Graph.AddTransition(rig.A, rig.B, When("Bool"));
        rig.Graph.AddTransition(rig.B, rig.A, When("Bool"));

        rig.Install().SetBool("Bool", true);
        host.Step(3);

        Assert.Contains("have not settled", Assert.Single(host.Errors));
        // Each move records one leave, so this counts the moves over all the steps. Reaching the
        // limit exactly once means that the later steps do not take the cycle up again.
        Assert.Equal(GameFlow.MaxMovesPerEvaluation, rig.Events.Count(raised => raised[0] == '-'));
    });

    [Fact]
    public void A_forced_move_needs_a_transition_but_not_its_conditions() => TestHost.Run(host =>
    {
        var rig = new FlowRig();
        rig.Graph.AddTransition(rig.A, rig.A);
        rig.Graph.AddTransition(rig.A, rig.B);
        GameFlow flow = rig.Install();
        // The write and the step show that transitions without conditions do not fire by
        // themselves: the machine is still in A when the forced moves begin.
        flow.SetBool("Bool", true);
        host.Step();

        // The calls run from left to right, and the only one that succeeds is last, so the four
        // refusals are all judged from A. Moving to A is refused although a transition from A to
        // itself exists.
        bool[] moved = [flow.SetState(null), flow.SetState(9), flow.SetState(rig.C), flow.SetState(rig.A), flow.SetState(rig.B)];

        Assert.Equal([false, false, false, false, true], moved);
        Assert.Equal(["+A", "-A", "+B"], rig.Events);
        Assert.Equal(
            [
                "[GameFlow] SetState failed, provided state is null!",
                "[GameFlow] SetState failed, no state found for id 9",
                "[GameFlow] SetState failed, no transition found from states A to C",
                "[GameFlow] SetState failed, already in state A!",
            ],
            host.Errors);
    });

    [Fact]
    public void What_is_unknown_or_of_another_type_is_reported_and_changes_nothing() => TestHost.Run(host =>
    {
        var rig = new FlowRig();
        // The rig already holds three bindings, so the empty one gets index 3, the number named in
        // the error.
        rig.Bindings.Add(new GameStateData(null));
        GameFlow flow = rig.Install();

        flow.SetTrigger("Bool");
        flow.AddOnDisableStateListener(9, () => { });

        Assert.Equal((false, 0f, -1), (flow.GetBool("Bool"), flow.GetFloat(-7), flow.GetParameterId("Nothing")));
        Assert.Equal(
            [
                "[GameFlow] SetTrigger failed, no trigger parameter found with the name Bool",
                "[GameFlow] GetFloat failed, no float parameter found with the id -7",
            ],
            host.Warnings);
        Assert.Equal(
            [
                "[GameFlow] Missing State in GameStateData index 3",
                "[GameFlow] AddOnDisableStateListener failed, no state found for id 9",
                "[GameFlow] GetParameterId failed, no parameter found with the name Nothing",
            ],
            host.Errors);
    });

    [Fact]
    public void A_scene_that_is_loaded_again_begins_afresh_on_the_same_machine() => TestHost.Run(
        setup => setup with { Manifest = new AppManifest { Scenes = [new SceneDefinition("Main", Reloaded.Build)] } },
        host =>
        {
            host.Step();
            GameFlow flow = Machine;
            flow.SetTrigger("Trigger");
            host.Step();
            // This trigger is left pending when the scene is loaded. The second rig then records
            // only +A, so the reload must have dropped it.
            flow.SetTrigger("Trigger");

            Scenes.Load(0);
            host.Step(2);
            Assert.Equal(["+A"], Reloaded.Rigs[1].Events);
            Machine.SetTrigger("Trigger");
            host.Step();

            Assert.Same(flow, Assert.Single(Scenes.FindAll<GameFlow>()));
            // The first rig gets no -B: the reload drops its state without announcing that it was
            // left.
            Assert.All(Reloaded.Rigs, rig => Assert.Equal(["+A", "-A", "+B"], rig.Events));
            Assert.Empty(host.Errors.Concat(host.Warnings));
        });

    private static class Reloaded
    {
        /// <summary>
        /// The list is static so that it outlives the scene load, and each build appends one rig.
        /// Rigs[1] is the second load only as long as a single test uses this scene.
        /// </summary>
        public static List<FlowRig> Rigs { get; } = [];

        public static void Build()
        {
            var rig = new FlowRig();
            rig.Graph.AddTransition(rig.A, rig.B, When("Trigger"));
            rig.Graph.AddTransition(rig.B, rig.C, When("Trigger"));
            rig.Install();
            Rigs.Add(rig);
        }
    }
}

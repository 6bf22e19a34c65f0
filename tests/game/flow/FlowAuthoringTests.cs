/*
 * Checks the rules for putting a flow graph together: parameter ids, the entry state, and what a
 * transition may be linked to. Ids come from hashing names, so renaming a parameter changes its id
 * and raises a static event with the old and new one. The graph tests start from FlowRig, whose
 * constructor has already linked the entry to A.
 */
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.Game.Tests.Flow;

public sealed class FlowAuthoringTests
{
    [Fact]
    public void Each_generated_parameter_id_is_the_hash_of_its_name() =>
        Assert.All(typeof(GameFlowParameters).GetFields(), id => Assert.Equal(NameHash.Of(id.Name), id.GetValue(null)));

    [Fact]
    public void Renaming_a_parameter_announces_both_ids() => TestHost.Run(_ =>
    {
        var parameter = new GameFlowParameter("GameWin", GameFlowParameterType.Trigger);
        List<(int, int)> announced = [];
        GameFlowParameter.OnNameChanged += (from, to) => announced.Add((from, to));

        parameter.Name = "NextLevel";

        Assert.Equal([(GameFlowParameters.GameWin, GameFlowParameters.NextLevel)], announced);
        Assert.Equal("[GameFlowParameter name=NextLevel, id=-1167087755]", parameter.ToString());
    });

    [Fact]
    public void The_entry_state_follows_the_entry_nodes_connection_to_a_state() => TestHost.Run(_ =>
    {
        var rig = new FlowRig();

        // The entry now has two links, to A and to a transition node. A transition never counts as
        // the entry state, so removing the link to A leaves null.
        rig.Graph.Entry.output.Connect(rig.Graph.AddTransition(rig.A, rig.B).input);
        Assert.Same(rig.A, FlowRig.Machine.EntryState);

        rig.Graph.Entry.output.Disconnect(rig.A.input);
        Assert.Null(FlowRig.Machine.EntryState);
    });

    [Fact]
    public void A_transition_cannot_lead_to_another_and_one_that_leads_nowhere_is_reported() => TestHost.Run(host =>
    {
        var rig = new FlowRig();
        GameTransition loose = rig.Graph.Add(new GameTransition(FlowRig.When("Trigger")) { Name = "Loose" });
        GameTransition other = rig.Graph.AddTransition(rig.B, rig.C);
        rig.A.output.Connect(loose.input);

        // This link is refused without an exception, which the empty connection list below shows.
        // The trigger then satisfies the loose transition, but with no state to go to the machine
        // stays in A and warns.
        loose.output.Connect(other.input);
        rig.Install().SetTrigger("Trigger");
        host.Step();

        Assert.Empty(loose.output.Connections);
        Assert.Equal([loose, other], loose.GetIdentifiablesWithSameTypeFromGraph());
        Assert.Equal(["[GameFlow] GameTransition Loose has no output GameState."], host.Warnings);
        Assert.Equal(["+A"], rig.Events);
    });
}

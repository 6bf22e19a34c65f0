/*
 * Checks the two behaviours that let a button drive the flow machine, one writing a parameter and
 * one forcing a state. Each test installs a FlowRig, puts the behaviour beside a button and raises
 * the click itself. No frame is stepped, so both effects must be in place as soon as the click
 * returns.
 */
using Tarvex.GameFlow;
using Tarvex.GameFlow.UI;
using Tarvex.Host.UI;

namespace GhoulDash.Game.Tests.Flow;

public sealed class FlowButtonTests
{
    [Fact]
    public void A_button_sets_its_parameter_only_while_the_setter_is_enabled() => TestHost.Run(_ =>
    {
        GameFlow flow = new FlowRig().Install();
        var setter = new SetGameFlowParameter { parameterId = NameHash.Of("Int"), type = GameFlowParameterType.Int, intValue = 4 };
        Button button = ButtonWith(setter);

        setter.Enabled = false;
        button.Clicked.Invoke();
        Assert.Equal(0, flow.GetInt("Int"));

        setter.Enabled = true;
        button.Clicked.Invoke();
        Assert.Equal(4, flow.GetInt("Int"));
    });

    [Fact]
    public void A_button_forces_its_state() => TestHost.Run(_ =>
    {
        var rig = new FlowRig();
        // A forced move still needs a transition between the two states, though not any conditions
        // on it.
        rig.Graph.AddTransition(rig.A, rig.C);
        GameFlow flow = rig.Install();

        ButtonWith(new SetGameStateButton { gameStateId = rig.C.Id }).Clicked.Invoke();

        Assert.Same(rig.C, flow.CurrentState);
    });

    private static Button ButtonWith(Behaviour behaviour)
    {
        Button button = new SceneObject("Button").Add<Button>();
        button.SceneObject.Add(behaviour);
        return button;
    }
}

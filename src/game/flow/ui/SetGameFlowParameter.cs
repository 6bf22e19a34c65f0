/*
 * Passes a value set in the scene to the running GameFlow, where transitions test it. A click
 * reaches SetParameter through the button's event, and other code can call it directly.
 */
using Tarvex.Host.UI;

namespace Tarvex.GameFlow.UI;

/// <summary>Sets one parameter of the game flow, when the button on its object is clicked or when it is told to.</summary>
public sealed class SetGameFlowParameter : Behaviour
{
    [GameFlowParameter]
    public int parameterId;
    /// <summary>
    /// Selects which value field is sent; the others are ignored, and a trigger needs none.
    /// </summary>
    public GameFlowParameterType type;
    public float floatValue;
    public int intValue;
    public bool boolValue;

    private Button? _button;

    public void SetParameter()
    {
        // Without a running flow the calls below do nothing.
        GameFlow? flow = GameFlow.Instance;
        switch (type)
        {
            case GameFlowParameterType.Float:
                flow?.SetFloat(parameterId, floatValue);
                break;
            case GameFlowParameterType.Int:
                flow?.SetInt(parameterId, intValue);
                break;
            case GameFlowParameterType.Bool:
                flow?.SetBool(parameterId, boolValue);
                break;
            case GameFlowParameterType.Trigger:
                flow?.SetTrigger(parameterId);
                break;
            default:
                Log.Warning($"[SetGameFlowParameter] GameFlowParameterType {type} is not supported!");
                break;
        }
    }

    protected override void OnWake() => _button = Get<Button>();

    /// <summary>
    /// Paired with OnDisable, so that switching the object off and on leaves one listener, not two.
    /// </summary>
    protected override void OnEnable() => _button?.Clicked.AddListener(SetParameter);

    protected override void OnDisable() => _button?.Clicked.RemoveListener(SetParameter);
}

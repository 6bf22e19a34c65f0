using Tarvex.Host.UI;

namespace Tarvex.GameFlow.UI;

/// <summary>Forces the game flow into one state when the button on its object is clicked.</summary>
public sealed class SetGameStateButton : Behaviour
{
    [GameState]
    public int gameStateId;

    private Button? _button;

    protected override void OnWake() => _button = Get<Button>();

    protected override void OnEnable() => _button?.Clicked.AddListener(SetState);

    protected override void OnDisable() => _button?.Clicked.RemoveListener(SetState);

    private void SetState() => GameFlow.Instance?.SetState(gameStateId);
}

using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>Answers the pointer on its way down, where a button would wait for it to come up.</summary>
internal sealed class PressArea(Action onPress) : Component, IPressHandler
{
    public void OnPress(PointerEvent press) => onPress();
}

using Tarvex.Host.Events;

namespace Tarvex.Host.UI;

/// <summary>Takes the presses and clicks on its object and below it; it keeps them even when it is not interactable.</summary>
public sealed class Button : Component, IPressHandler, IClickHandler
{
    public EngineEvent Clicked { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer is held on a button that would answer its release.</summary>
    public bool IsPressed => Interactable && EventSystem.Pressed?.GetAbove<Button>() == this && CanvasGroup.Allows(Transform);

    void IPressHandler.OnPress(PointerEvent press)
    {
    }

    void IClickHandler.OnClick(PointerEvent click)
    {
        if (Interactable)
        {
            Clicked.Invoke();
        }
    }
}

namespace GhoulDash;

/// <summary>Lets a button or an event of the flow close a screen.</summary>
public sealed class HidePanel : Behaviour
{
    internal UIType uiType;

    public void HideUI() => UIController.instance.HideUI(uiType);
}

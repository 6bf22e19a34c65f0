namespace GhoulDash;

/// <summary>Lets a button or an event of the flow open a screen.</summary>
public sealed class OpenPanel : Behaviour
{
    internal UIType type;

    public void ShowPanel(bool closeOther) => UIController.instance.ShowUI(type, closeOther);
}

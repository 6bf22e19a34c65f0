namespace Tarvex.Tools.Engine;

/// <summary>Removes its object on the platforms where it is not to be shown. This build counts as Android.</summary>
public sealed class Disabler : Behaviour
{
    public bool showOnIOS;
    public bool showOnAndroid;
    public bool showOnWebGL;

    protected override void OnWake() => perform(showOnAndroid);

    private void perform(bool show)
    {
        if (!show)
        {
            SceneObject.Destroy();
        }
    }
}

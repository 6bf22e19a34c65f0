using Tarvex.Host.UI;

namespace GhoulDash.Content.Partner;

/// <summary>
/// Something that the SDK puts in front of the whole game. It outlasts a scene load, and the back key closes it without
/// reaching the game.
/// </summary>
internal sealed class PartnerActivity(Action? closed) : Behaviour
{
    private const int SortOrder = 500;

    private static PartnerActivity? _front;

    public static bool IsOpen => _front is not null;

    /// <summary>Opens an empty one, in place of any that is open.</summary>
    public static PartnerActivity Open(string name, Action? closed = null)
    {
        _front?.Close();
        SceneObject root = Canvas.Create(name, SortOrder).SceneObject;
        root.KeepAcrossScenes();
        _front = root.Add(new PartnerActivity(closed));
        Input.InterceptBack(_front.Close);
        return _front;
    }

    public void Close()
    {
        if (_front != this)
        {
            return;
        }

        _front = null;
        Input.ReleaseBack(Close);
        SceneObject.Close();
        SceneObject.Destroy();
        closed?.Invoke();
    }
}

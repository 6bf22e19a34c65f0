/*
 * Polls the press each late frame to pick the face's sprite, but moves the key's direct children
 * only when that state flips, so the two shifts cancel out.
 */
using Tarvex.Host.Images;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>Makes a key sink, with all that is on it, while the pointer is held on it.</summary>
internal sealed class KeyLook(Image face, Tone tone) : Behaviour
{
    private readonly Sprite _raised = Surfaces.Key(tone);
    private readonly Sprite _pressed = Surfaces.PressedKey(tone);
    private readonly Sprite _locked = Surfaces.Key(Tone.Grey);
    private bool _sunk;

    /// <summary>
    /// Lifts the children again if the key was disabled while sunk.
    /// </summary>
    protected override void OnEnable() => Show(sunk: false);

    protected override void OnLateFrame() => Show(Get<Button>()?.IsPressed ?? EventSystem.Pressed == SceneObject);

    private void Show(bool sunk)
    {
        face.Sprite = Get<Button>() is { Interactable: false } ? _locked : sunk ? _pressed : _raised;
        // The shift below is relative: repeated each frame, it would carry the children ever
        // further.
        if (sunk == _sunk)
        {
            return;
        }

        _sunk = sunk;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            UIRect face = Transform.Children[i].SceneObject.UIRect;
            face.AnchoredPosition += Vector2.UnitY * (sunk ? -Surfaces.KeyTravel : Surfaces.KeyTravel);
        }
    }
}

/*
 * Paints the first zombie body's geometry as a portrait focused on its head.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;

namespace GhoulDash.Content.Characters;

/// <summary>The window's icon: a zombie's head.</summary>
public static class GameIcon
{
    private const int Size = 128;

    public static Texture Paint()
    {
        // Fixed model coordinates: a first body with its head elsewhere needs another box.
        var head = new Bounds(new Vector3(-0.4f, 1.02f, -0.3f), new Vector3(0.4f, 1.85f, 0.3f));
        return new Portrait { Size = Size, Yaw = -12f, Pitch = 2f, Focus = head, Outline = 3f }.Draw(ZombieBodies.All[0].Geometry);
    }
}

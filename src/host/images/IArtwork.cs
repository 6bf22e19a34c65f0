namespace Tarvex.Host.Images;

/// <summary>A picture with no resolution of its own, which is painted anew for each size at which it is shown.</summary>
public interface IArtwork
{
    /// <summary>The size it was designed at, in layout units.</summary>
    Vector2 Size { get; }

    /// <summary>True when it has so little detail that it is painted once, a pixel to a unit, and stretched.</summary>
    bool IsSoft => false;

    /// <summary>May be called on any thread, and for several sizes at once.</summary>
    /// <param name="scale">Pixels to a layout unit.</param>
    Texture Paint(int width, int height, float scale);
}

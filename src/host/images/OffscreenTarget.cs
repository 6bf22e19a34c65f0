namespace Tarvex.Host.Images;

/// <summary>
/// A render target in memory: any texture can be drawn into it, and what it shows can be read back. Needs no window.
/// </summary>
public sealed class OffscreenTarget(int width, int height)
{
    private readonly Texture _surface = new(width, height);

    /// <summary>The whole target, in pixels.</summary>
    public Rect Area => _surface.Area;

    /// <summary>Replaces the content with the texture, stretched to fill the target.</summary>
    public void Draw(Texture texture)
    {
        bool fits = texture.Area == Area;
        (fits ? texture.Pixels : Resampler.Resample(texture, width, height)).CopyTo(_surface.Pixels);
    }

    /// <summary>A new, readable texture with the pixels of a rectangle of the target.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The rectangle reaches beyond the target.</exception>
    public Texture ReadBack(Rect area) => _surface.Copy(area);
}

namespace Tarvex.Host;

/// <summary>A colour as it is stored in textures and vertices: four bytes in RGBA order.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}

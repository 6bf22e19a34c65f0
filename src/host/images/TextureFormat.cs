namespace Tarvex.Host.Images;

/// <summary>How a texture is packaged.</summary>
public enum TextureFormat
{
    RGBA32,

    /// <summary>Compressed for the GPU: it can be drawn, but not read.</summary>
    PVRTC,
}

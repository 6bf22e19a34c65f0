namespace Tarvex.Host;

/// <summary>A set of the 32 layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            bits |= 1 << layer;
        }

        return new LayerMask(bits);
    }

    /// <summary>The number of the layer that the manifest gives this name, or -1.</summary>
    public static int LayerNamed(string name) => Application.Manifest.Layers.GetValueOrDefault(name, -1);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}

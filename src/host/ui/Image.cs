using Tarvex.Host.Images;

namespace Tarvex.Host.UI;

/// <summary>A sprite stretched over the rectangle and tinted; without one, a plain rectangle of colour.</summary>
public sealed class Image : Graphic
{
    public Image()
    {
        BlocksRays = true;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>The share of the width that is shown, from the left.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0f : Scalar.Clamp01(value); } = 1f;
}

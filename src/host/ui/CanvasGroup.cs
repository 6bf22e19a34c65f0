namespace Tarvex.Host.UI;

/// <summary>Fades or locks its object and all below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>When false, the elements still take the pointer, but nothing comes of it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer goes through the elements.</summary>
    public bool BlocksRays { get; set; } = true;

    /// <summary>Whether no group on the object or above it is locked.</summary>
    internal static bool Allows(Transform element)
    {
        for (Transform? level = element; level is not null; level = level.Parent)
        {
            if (level.Get<CanvasGroup>() is { Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}

using Tarvex.Host.Images;

namespace GhoulDash;

/// <summary>One honor: a counter and its ladder of tiers.</summary>
public sealed class HonorItem : SettingsAsset
{
    public required string name;

    /// <summary>Every "*" stands for the current target.</summary>
    public required string desc;

    public required HonorType type;

    /// <summary>Each tier's target, ascending.</summary>
    public required int[] need;

    /// <summary>Each tier's reward in energy.</summary>
    public required int[] gift;

    /// <summary>The picture on its row of the list.</summary>
    public Sprite? icon;
}

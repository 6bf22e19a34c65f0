using Tarvex.Host.Images;

namespace Vo;

/// <summary>One of the runner's skins.</summary>
public sealed class SkinItem : SettingsAsset
{
    /// <summary>"skin" and one digit: the key under which the preferences say that it is unlocked.</summary>
    public required string key;

    public required Sprite icon;
}

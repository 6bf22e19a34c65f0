namespace Tarvex.Host;

/// <summary>A data object that is packaged with the application and belongs to no scene.</summary>
public abstract class SettingsAsset
{
    public string Name { get; set; } = "";

    /// <summary>Called when the asset has been loaded as a resource.</summary>
    protected internal virtual void OnValidate()
    {
    }
}

namespace Tarvex.Tools.TholmData;

/// <summary>A settings asset of which there is one.</summary>
public interface ISettingsAssetSingleton
{
    /// <summary>Called once, when the asset has been found or created.</summary>
    void OnInit();
}

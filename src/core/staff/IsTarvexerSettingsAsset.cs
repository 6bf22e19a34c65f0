namespace Tarvex.Services.ExternalServices.TarvexerChecker;

/// <summary>The switch that forces staff mode on a build, however it was installed.</summary>
public sealed class IsTarvexerSettingsAsset : SettingsAsset
{
    public const string ResourcePath = "IsTarvexer/IsTarvexerSettings";

    public bool EnforceAndroid;
}

using Tarvex.Configuration;

namespace Tarvex.Services.ExternalServices.TarvexerChecker;

/// <summary>Tells whether the game runs for one of the maker's own staff. It gates debugging aids only.</summary>
public static class TarvexerChecker
{
    /// <summary>The packaged <see cref="Template"/> that tells the user that staff mode is forced.</summary>
    public const string WarningPath = "IsTarvexer/IsTarvexerAndroidWarning";

    /// <summary>Where the install came from; anything below <see cref="Store"/> counts as staff.</summary>
    public enum InstallSource
    {
        Editor = -1,
        Debug = 0,
        Test = 1,
        Store = 2,
        Unknown = 9999,
    }

    public static IsTarvexerSettingsAsset Settings =>
        field ??= Resources.Load<IsTarvexerSettingsAsset>(IsTarvexerSettingsAsset.ResourcePath) ?? new IsTarvexerSettingsAsset();

    private static IReadOnlyList<string> TarvexerGameAccounts => LaunchSettings.Current.StaffAccounts;

    /// <param name="GameAccountId">Empty for no account, which no entry of the staff list names, not even an empty one.</param>
    public static bool IsTarvexer(string GameAccountId = "") =>
        GetInstallSource() < InstallSource.Store
        || (!string.IsNullOrEmpty(GameAccountId) && TarvexerGameAccounts.Contains(GameAccountId));

    public static InstallSource GetInstallSource() => IsEnforcedOnAndroid() ? InstallSource.Debug : GetSourceFromEngine();

    public static InstallSource GetSourceFromEngine() => Application.InstallMode switch
    {
        InstallMode.Store => InstallSource.Store,
        InstallMode.DeveloperBuild => InstallSource.Debug,
        InstallMode.AdHoc => InstallSource.Test,
        InstallMode.Editor => InstallSource.Editor,
        InstallMode.Enterprise => InstallSource.Unknown,
        _ => InstallSource.Unknown,
    };

    public static bool IsEnforcedOnAndroid() => Settings.EnforceAndroid;

    /// <summary>The start-of-game hook: when staff mode is forced, shows the warning for the whole run.</summary>
    public static void OnGameStartStatic()
    {
        if (IsEnforcedOnAndroid())
        {
            Template warning = Resources.Load<Template>(WarningPath)
                ?? throw new InvalidOperationException($"Staff mode is forced, but there is no template at '{WarningPath}'.");
            warning.Instantiate().KeepAcrossScenes();
        }
    }
}

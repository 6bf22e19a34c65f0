using GhoulDash.Content.Characters;
using GhoulDash.Content.Partner;
using GhoulDash.Content.Settings;
using GhoulDash.Content.Sound;
using GhoulDash.Content.Staff;
using Tarvex.Configuration;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.DevTools;
using Tarvex.Services.ExternalServices.TarvexerChecker;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Engine;
using Vo;

namespace GhoulDash.Content;

/// <summary>The game as the host sees it: its scenes, packaged resources and start-of-game hooks.</summary>
public static class GameContent
{
    public const string Title = "Ghoul Dash";

    public static string Version => typeof(GameContent).Assembly.GetName().Version!.ToString(3);

    /// <summary>Puts the settings in place and adds the game to a setup that has its devices.</summary>
    public static EngineSetup Install(EngineSetup setup, LaunchSettings settings)
    {
        // Set before the manifest exists, so that no factory or hook in it can run ahead of the
        // settings it may read.
        LaunchSettings.Current = settings;
        // The with expression makes a copy: the devices carry over from the setup passed in, which
        // itself stays as it was. Callers must go on with the returned one.
        return setup with { Manifest = CreateManifest(), InstallMode = settings.InstallMode };
    }

    /// <summary>
    /// Registers PartnerSdk under the Java class name that AndroidBridge gives, which is how calls
    /// meant for Java reach it. A new resource needs an entry here, with its path as the key and a
    /// factory as the value.
    /// </summary>
    private static AppManifest CreateManifest() => new()
    {
        ProductName = Title,
        Identifier = "com.tarvex.ghouldash",
        Version = Version,
        Icon = GameIcon.Paint,
        Layers = Layers.ByName,
        JavaClasses = new Dictionary<string, Func<object>> { [AndroidBridge.JavaClassName] = () => new PartnerSdk() },
        Scenes =
        [
            new(BootScene.Name, BootScene.Build),
            new(MainScene.Name, MainScene.Build),
        ],
        StartHooks =
        [
            VOManager.StartCrashReporter,
            DataCache.OnGameStart,
            TarvexerChecker.OnGameStartStatic,
            DataSaveSync.OnGameStart,
            OnlineLogger.InstantiateOnGameStart,
            SharedDataVersionSaver.OnGameStart,
            StaffTools.OnGameStart,
            StartServices.OnGameStart,
        ],
        LateStartHooks = [StartServices.AfterFirstFrame],
        Resources = new Dictionary<string, Func<object>>
        {
            [AnalyticsProviderConfig.ResourcePath] = StartServices.CreateAnalyticsConfig,
            [ApplicationSettings.ResourcePath] = Applications.Create,
            [ConsoleTagEnablerObject.ResourcePath] = () => new ConsoleTagEnablerObject { TagsEnabled = [] },
            [IsTarvexerSettingsAsset.ResourcePath] = () => new IsTarvexerSettingsAsset { EnforceAndroid = false },
            [TarvexerChecker.WarningPath] = () => StaffOverlay.Template,
            ["Audio/bgm"] = () => Sounds.Music,
        },
    };
}

/*
 * Checks who counts as staff, by install mode or by listed account, and that forced staff mode
 * leaves a warning in the scene. Each test shapes its setup through TestHost.Run and calls
 * OnGameStartStatic once the settings and resources are in place; only then does it question
 * TarvexerChecker.
 */
using Tarvex.Configuration;
using Tarvex.Services.ExternalServices.TarvexerChecker;

namespace Tarvex.Core.Tests;

public sealed class TarvexerCheckerTests
{
    [Theory]
    [InlineData(InstallMode.Store, false)]
    [InlineData(InstallMode.Enterprise, false)]
    [InlineData(InstallMode.DeveloperBuild, true)]
    [InlineData(InstallMode.AdHoc, true)]
    [InlineData(InstallMode.Editor, true)]
    public void Staff_are_known_by_their_install_or_their_account(InstallMode mode, bool isStaffInstall) => TestHost.Run(
        setup => setup with { InstallMode = mode },
        _ =>
        {
            // An empty entry, as an unset variable leaves, must not make every player staff.
            LaunchSettings.Current = new LaunchSettings { StaffAccounts = ["G:1", ""] };
            TarvexerChecker.OnGameStartStatic();

            Assert.True(TarvexerChecker.IsTarvexer("G:1"));
            // Accounts match by exact case, so g:1 is not the listed G:1 and the install mode
            // alone decides: false for Store, true for Editor. The two checks below have no listed
            // account to go by either.
            Assert.Equal(isStaffInstall, TarvexerChecker.IsTarvexer("g:1"));
            Assert.Equal(isStaffInstall, TarvexerChecker.IsTarvexer());
            Assert.Equal(isStaffInstall, new SceneObject("Tools").Add<IsTarvexerToggler>().SceneObject.IsActive);
        });

    [Fact]
    public void Forced_staff_mode_shows_a_warning_that_outlives_scene_loads() => TestHost.Run(
        setup => setup.WithEmptyScene()
            .WithResource("IsTarvexer/IsTarvexerSettings", () => new IsTarvexerSettingsAsset { EnforceAndroid = true })
            .WithResource("IsTarvexer/IsTarvexerAndroidWarning", () => new Template("Warning", _ => { })),
        host =>
        {
            TarvexerChecker.OnGameStartStatic();
            host.Step(2);

            Assert.Equal(TarvexerChecker.InstallSource.Debug, TarvexerChecker.GetInstallSource());
            Assert.NotNull(Scenes.Find("Warning"));
        });
}

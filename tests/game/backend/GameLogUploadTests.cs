/*
 * Plays two runs on one data folder to check that a developer build posts the first run's log when
 * it starts again, and that a store install stores none.
 */
using Tarvex.Configuration;
using Tarvex.Services.CustomUserData;
using Tarvex.Tools.Engine;

namespace GhoulDash.Game.Tests.Backend;

public sealed class GameLogUploadTests
{
    private const string Route = "/api/public/logs/save";

    [Fact]
    public void A_developer_build_posts_the_log_of_one_run_at_the_next_start()
    {
        using var data = new TempFolder();
        using HttpPeer peer = new HttpPeer().On(Route, """{"status":1}""");
        LaunchSettings Settings() => new() { InstallMode = InstallMode.DeveloperBuild, Backend = new() { LogUrl = peer.Url } };

        GameRig.Run(data, Settings, _ => Log.Warning("said in the first run"));
        // The first run only stores its log; a post this early would also break the count of one
        // request below.
        Assert.Empty(peer.Requests);
        GameRig.Run(data, Settings, rig =>
            rig.Host.StepUntilDone(() => rig.Host.Lines.Any(line => line.Contains("sent with success"))));

        Assert.Contains("said in the first run", Assert.Single(peer.Requests).Form["logs"]);
    }

    [Fact]
    public void A_store_install_keeps_no_log() => GameRig.Run(_ => Assert.False(DataSave.Exist(OnlineLogger.idStoreKey)));
}

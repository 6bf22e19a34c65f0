/*
 * Checks that DataSave.Pull stores the server's values on disk and that pushes held back by the
 * network gate send and log nothing.
 */
using Tarvex.Services.CustomUserData;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class DataSaveSyncTests
{
    [Fact]
    public void A_pull_is_stored_for_good_whether_values_come_plain_or_wrapped_as_a_push_sends_them()
    {
        using var data = new TempFolder();
        using HttpPeer peer = new HttpPeer().On("/o.a/custom_user_data/get", Reply("""
            {"custom_user_data":{"stage":"4","wrapped":"\"Ann\"","list":"[1,2]","plain":"Bob","number":5}}
            """));
        Run(data, peer, host =>
        {
            // Gives the pull a container to ask for. Its 1 must give way to the server's 4.
            DataSave.Set("stage", 1);
            Assert.True(host.Await(DataSave.Pull()).IsSuccess);
            Assert.Equal("""["stage"]""", peer.Requests[0].Form["containers_id"]);
        });

        // Never pulls, so the values can only come from the shared folder. The quoted "Ann" loses
        // its inner quotes, while the bare Bob is taken as it is.
        Run(data, peer, _ =>
        {
            Assert.Equal((4, 5), (DataSave.Get<int>("stage"), DataSave.Get<int>("number")));
            Assert.Equal(("Ann", "Bob"), (DataSave.Get<string>("wrapped"), DataSave.Get<string>("plain")));
            Assert.Equal([1, 2], DataSave.Get<int[]>("list"));
        });
    }

    [Fact]
    public void Pushes_stop_at_the_network_gate_without_a_word() => Run((host, peer) =>
    {
        DataSaveSync.OnGameStart();
        for (int stage = 0; stage < 25; stage++)
        {
            DataSave.Set("stage", stage);
        }

        Assert.Equal("OFFLINE SELECTED", DataSave.Push().Error?.Message);
        host.Failure(SDK.Ping());
        // The ping's "/" is the sole request, so none of the 25 changes was pushed.
        Assert.Equal(["/"], peer.Paths());
        Assert.Empty(host.Lines);
    });
}

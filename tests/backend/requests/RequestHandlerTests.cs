using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class RequestHandlerTests
{
    [Fact]
    public void A_player_call_names_the_application_and_a_signed_one_the_time() => Run((host, peer) =>
    {
        peer.On("/o.a/x/signed/y", Success).On("/api/plain", Reply("""{"new_user":true,"mergeFrom":"u1"}"""));

        APIResponse signed = host.Await(RequestHandler.Post("/x/signed/y", Json("""{"k":"v"}""")));
        ApplicationController.DeselectApplication();
        var login = new LoginResponse(host.Await(RequestHandler.Post("/plain")));

        Assert.Matches(@"^k=v&timestamp=\d{13}&app_version=1\.2\.3&language=en&device=android$", peer.Requests[0].Fields());
        Assert.Equal("language=en&device=android", peer.Requests[1].Fields());
        Assert.Equal("Status : SUCCESS\nData : {}\n", signed.ToString());
        Assert.Equal((true, "u1"), (login.IsNewUser, login.MergeFrom));
    });

    [Fact]
    public void A_long_reply_is_read_and_made_a_response_off_the_main_thread() => Run((host, peer) =>
    {
        string errors = string.Join(',', Enumerable.Repeat("""{"code":702,"message":"again"}""", 500_000));
        peer.On("/o.a/long", $$"""{"status":0,"errors":[{"code":601,"message":"first"},{{errors}}]}""");

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.IsType<TarvexError>(host.Failure(RequestHandler.Post("/long", needSDKInitialized: false)));
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal((ERROR_STATUS.WRONG_TOKEN, "first"), (refusal.Code, refusal.Message));
        Assert.InRange(allocated, 0, 2 << 20);
    });

    [Theory]
    [InlineData(true, true, "/o.a/signed")]
    [InlineData(true, false, "/o/signed")]
    [InlineData(false, true, "/o.a/signed")]
    [InlineData(false, false, "/api/signed")]
    public void An_admin_call_carries_the_session_to_the_path_of_its_slugs(bool org, bool app, string path) => Run((host, peer) =>
    {
        host.LogIn(peer.On(path, Success));

        host.Await(RequestHandler.PostAsAdmin("/signed", useOrgSlug: org, useAppSlug: app));

        Assert.Equal($"device=editor&deviceId=ADMIN_headless&token={Token}", Assert.Single(peer.RequestsTo(path)).Fields());
    });

    [Fact]
    public void Without_a_session_only_an_admin_call_that_needs_no_credentials_is_sent() => Run((host, peer) =>
    {
        using HttpPeer other = new HttpPeer().On("/o.a/open", Success);

        var refusal = Assert.IsType<TarvexError>(RequestHandler.PostAsAdmin("/closed").Error);
        host.Await(RequestHandler.PostAsAdmin("/open", other.Url, noCredentials: true));

        Assert.Equal((ERROR_STATUS.NOT_LOGGED_IN, "You are not logged in."), (refusal.Code, refusal.Message));
        Assert.Contains("[web]: You are not logged in.", host.Lines);
        Assert.Equal("device=editor&deviceId=ADMIN_headless", Assert.Single(other.Requests).Fields());
        Assert.Empty(peer.Requests);
    });

    [Fact]
    public void Parameters_that_are_sent_again_do_not_carry_the_token_of_a_closed_session() => Run((host, peer) =>
    {
        host.LogIn(peer.On("/o.a/x", Success));
        var reused = Json("{}");
        host.Await(RequestHandler.PostAsAdmin("/x", parameters: reused));

        MemberController.LogOut();
        host.Await(RequestHandler.PostAsAdmin("/x", parameters: reused, noCredentials: true));

        Assert.Equal([true, false], peer.RequestsTo("/o.a/x").Select(request => request.Form.ContainsKey("token")));
    });

    [Fact]
    public void A_wrong_token_ends_the_session_on_an_admin_call_only() => Run((host, peer) =>
    {
        host.LogIn(peer.On("/o.a/x", Refusal(601)));

        host.Failure(RequestHandler.Post("/x"));
        Assert.True(MemberController.IsSessionOpen());

        var error = Assert.IsType<TarvexError>(host.Failure(RequestHandler.PostAsAdmin("/x")));
        Assert.Equal((ERROR_STATUS.WRONG_TOKEN, "first", false), (error.Code, error.Message, MemberController.IsSessionOpen()));
    });

    [Fact]
    public void A_call_that_is_redirected_fails_and_its_token_goes_nowhere_else() => Run((host, peer) =>
    {
        using HttpPeer hostile = new HttpPeer().On("/o.a/x", Success);
        host.LogIn(peer.On("/o.a/x", PeerAnswer.Redirect(hostile.Url + "/o.a/x")));

        Exception failure = host.Failure(RequestHandler.PostAsAdmin("/x"));

        Assert.Contains("a redirect, which is not followed", failure.Message);
        Assert.Contains(Token, peer.RequestsTo("/o.a/x").Single().Fields());
        Assert.Empty(hostile.Requests);
    });

    [Theory]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("""{"status":0}""")]
    [InlineData("""{"status":1,"errors":[7]}""")]
    public void A_malformed_reply_is_a_failure_without_a_code(string reply) => Run((host, peer) =>
    {
        peer.On("/o.a/x", reply);

        Assert.IsType<FormatException>(host.Failure(RequestHandler.Post("/x")));
    });

    [Fact]
    public void A_failed_reply_prints_its_errors_by_name_and_survives_its_json_form() => Assert.Equal(
        "Status : ERROR\nData : {}\n"
        + "Errors : [\tCode : WRONG_TOKEN\n\tMessage : first\n\tCode : ARE_YOU_A_BOT\n\tMessage : second\n]",
        new APIResponse(new APIResponse(Json(Refusal(601))).ToJSON()).ToString());

    [Fact]
    public void With_no_server_or_no_known_environment_a_call_is_rejected() => TestHost.Run(host =>
    {
        Assert.Equal(Unreachable, host.Failure(RequestHandler.Post("/x")).Message);
        Assert.Equal(Unreachable, host.Failure(SDK.Ping()).Message);

        WorkspaceSettings.Instance.Environment = (WorkspaceSettings.ENVIRONMENT)7;
        Assert.StartsWith("You have to specify your environment", host.Failure(RequestHandler.Post("/x")).Message);
    });
}

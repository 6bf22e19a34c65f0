using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class MemberControllerTests
{
    [Fact]
    public void Only_a_reply_with_a_token_opens_the_session_and_only_that_of_production() => Run((host, peer) =>
    {
        peer.On("/o.a/public/member/login", Refusal(600), Success, Reply("""{"token":"t","deviceId":"d"}"""));

        Assert.Equal(ERROR_STATUS.WRONG_PASSWORD, ((TarvexError)host.Failure(MemberController.Login("m", "wrong"))).Code);
        host.Await(MemberController.Login("m", Password));
        Assert.False(MemberController.IsSessionOpen());

        host.Await(MemberController.Login("m", Password));
        Assert.True(MemberController.IsSessionOpen());
        Assert.False(MemberController.IsSessionOpen(WorkspaceSettings.ENVIRONMENT.LOCAL));
        Assert.Equal("d", MemberController.SESSIONS[WorkspaceSettings.ENVIRONMENT.PRODUCTION].DeviceId);
        Assert.StartsWith($"mail=m&password={Password}&", peer.Requests[2].Fields());
        Assert.Null(MemberController.Login("m", Password).Now());
    });

    [Theory]
    [InlineData("", false, 0)]
    [InlineData("""{"token":"secret"}""", true, 0)]
    [InlineData("""{"token":"secret""", false, 1)]
    public void A_session_goes_on_from_a_readable_text_only(string text, bool isOpen, int errors) => TestHost.Run(host =>
    {
        var session = new MemberSession(WorkspaceSettings.ENVIRONMENT.LOCAL, text);

        Assert.Equal((isOpen, "ADMIN_headless"), (session.IsOpen, session.DeviceId));
        Assert.Equal(errors, host.Errors.Count(line => line.Contains("MemberSession fetch error: ")));
        Assert.DoesNotContain(host.Lines, line => line.Contains("secret"));
    });

    [Fact]
    public void The_live_applications_of_the_profile_are_stored_but_not_selected() => Run((host, peer) =>
    {
        host.LogIn(peer.On("/api/admin/member/get", Reply("""
            {"profile":{"Organizations":[{"slug":"o","Applications":[{"slug":"old","isArchived":true},{"slug":"live"}]},{}]}}
            """)));

        MemberProfile? profile = host.Await(MemberController.GetProfileAndAddInCache());

        Assert.Equal([2, 0], profile?.Organizations.Select(organization => organization.Applications.Count));
        Assert.StartsWith("withOrganizations=true&withApplications=true&", peer.Requests[^1].Fields());
        Assert.Equal(["a", "live"], ApplicationSettings.Instance.applications.Keys);
        Assert.Equal("a", ApplicationSettings.Instance.selectedApplication);
    });
}

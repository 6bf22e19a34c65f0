using Tarvex.Configuration;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.Nimbrel.Smurf;
using Tarvex.Tools.Extensions;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class SmurfTests
{
    private const string ListPath = "/tarvex/org-admin/smurves/get/all";

    [Theory]
    [InlineData("""{"status":3,"platform":"2"}""", """{"status":"READY","platform":"ANDROID",""")]
    [InlineData("{}", """false,"project_type":"construct"}""")]
    [InlineData("""{"status":"KILLED","platform":"IOS"}""", """{"status":"KILLED","platform":"IOS","force_display":false""")]
    [InlineData("""{"git_branch":"main"}""", """{"status":"DRAFT","platform":"NONE","git_Branch":"main",""")]
    [InlineData("""{"project_type":"engine","force_display":true}""", """true,"project_type":"engine"}""")]
    public void An_account_is_read_from_numbers_or_names_and_written_with_names(string read, string written) =>
        Assert.Contains(written, Json(read).ConvertInto<Smurf>().ToString());

    [Fact]
    public void The_list_is_fetched_once_unless_forced_and_a_bad_answer_does_not_replace_it() => Run((host, peer) =>
    {
        host.LogIn(peer.On(ListPath, List("""{"slug":"one"}"""), List("""{"slug":"two"}"""), List("""{"status":"soon"}""")));

        Assert.Equal("two", Assert.Single(host.Await(SmurfController.GetAll(force: true))).Slug);
        Assert.IsType<FormatException>(host.Failure(SmurfController.Refresh()));
        Assert.Equal("two", Assert.Single(SmurfController.GetAll().Now()).Slug);
        Assert.Equal(3, peer.RequestsTo(ListPath).Count);
    });

    [Fact]
    public void After_a_failed_start_every_read_asks_the_service() => Run((host, peer) =>
    {
        host.Failure(SmurfController.Init());
        host.LogIn(peer.On(ListPath, List("{}")));

        Assert.Single(host.Await(SmurfController.GetAll()));
        Assert.False(SmurfController.IsInitialized);
    });

    [Fact]
    public void An_application_gets_sets_and_chooses_its_account() => Run((host, peer) =>
    {
        static string PathOf(string verb) => $"/tarvex.b/app-admin/app_version/{verb}/smurf";
        peer.On(PathOf("get"), Reply("""{"smurf":{"smurf_id":"7"}}"""));
        host.LogIn(peer.On(PathOf("set"), Success).On(PathOf("choose"), Success));

        Assert.Equal("7", host.Await(SmurfController.GetAppSmurf("b", PLATFORM.ANDROID))?.Id);
        Assert.True(host.Await(SmurfController.Set("7", "b", PLATFORM.BOTH)).IsSuccess);
        Assert.Null(host.Await(SmurfController.Choose("b", PLATFORM.IOS)));
        Assert.Equal(
            ["platform=android&entityId=b", "smurf_id=7&platform=both", "platform=ios"],
            peer.Requests.Skip(1).Select(request => request.Fields().Split("&device=")[0]));
    });

    [Fact]
    public void Without_a_host_of_its_own_the_service_is_unreachable_and_the_token_goes_nowhere() => Run((host, peer) =>
    {
        host.LogIn(peer);
        LaunchSettings.Current = new() { Backend = new() { ApiUrl = peer.Url } };

        Assert.False(Uri.TryCreate(SmurfController.BASE_URL + ListPath, UriKind.Absolute, out _));
        Assert.Equal(Unreachable, host.Failure(SmurfController.GetAll()).Message);
        Assert.Single(peer.Requests);
    });

    private static string List(string account) => Reply($$"""{"smurves":[{{account}}]}""");
}

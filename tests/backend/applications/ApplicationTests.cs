/*
 * Checks an application record from its version code through selection and update to the version
 * and build entries shared under its name. Tests that use the rig's Run begin with record "a" of
 * organisation "o" selected and a peer as server. Those that call TestHost.Run directly begin
 * without a selected application and cache one themselves where they need it.
 */
using Tarvex.Services.DevTools.Request;
using Tarvex.Services.ExternalServices.DevTools;
using Tarvex.Services.Nimbrel;
using static Tarvex.Backend.Tests.BackendRig;
using Application = Tarvex.Services.Nimbrel.Application;

namespace Tarvex.Backend.Tests;

public sealed class ApplicationTests
{
    private const string UpdatePath = "/o.a/app-admin/application/update";

    /// <summary>
    /// Minor, patch and build take two digits each: 10.0.1 with build 12 gives 10000000 + 0 + 100 +
    /// 12 = 10000112. A version of two parts gives 0, and an empty record gives the code of 1.0.0
    /// with build 0.
    /// </summary>
    [Theory]
    [InlineData("""{"versionNumber":"1.2.3","buildNumber":4}""", 1020304)]
    [InlineData("""{"versionNumber":"10.0.1","buildNumber":12}""", 10000112)]
    [InlineData("""{"versionNumber":"1.2"}""", 0)]
    [InlineData("{}", 1000000)]
    public void The_version_code_joins_the_build_to_the_version_which_is_by_default_the_installed_one(string json, int code) =>
        TestHost.Run(_ => Assert.Equal(code, new Application(Json(json)).GetAndroidVersionCode()));

    [Fact]
    public void Only_a_readable_record_can_be_selected() => Run((_, _) =>
    {
        ApplicationSettings settings = ApplicationSettings.Instance;
        // The text breaks off inside the object, so it is stored but cannot be parsed.
        settings.Set("broken", """{"slug":"cut""");
        settings.Set("b", """{"slug":"b","OrganizationSlug":"p"}""");

        // The second selection runs only if the first gives null, so a null result proves that
        // both were refused. The next line shows that "a" stayed selected.
        Assert.Null(ApplicationController.SelectApplication("unknown") ?? ApplicationController.SelectApplication("broken"));
        Assert.Equal("a", ApplicationController.GetSelectedApplication()?.Slug);
        Assert.Same(ApplicationController.SelectApplication("b"), ApplicationController.Application);
        Assert.Equal("b", ApplicationController.GetSelectedApplication()?.Slug);
        Assert.Equal(["o", "p"], settings.GetOrganizationsSlug());
        Assert.Equal("b", Assert.Single(settings.GetApplications("p")).Slug);
    });

    [Fact]
    public void An_update_keeps_what_it_does_not_name_and_sends_the_keystore_password_without_storing_it() => Run((host, peer) =>
    {
        // The peer gives its answers in turn: the first update is refused, the second accepted.
        host.LogIn(peer.On(UpdatePath, Refusal(500), Success));
        host.Failure(ApplicationController.UpdateApplication(
            Json("""{"storeConfig":{"iosBundleId":"i"},"modules":{"ads":{"on":1}}}""")));

        Application updated = host.Await(ApplicationController.UpdateApplication(
            Json("""{"buildNumber":5,"storeConfig":{"androidKeystorePassword":"secret"}}"""), new FormFile([1, 2], "icon.png")));

        // Index 1 is the accepted request. Its storeConfig still holds the iosBundleId from the
        // refused update, so those values were kept locally despite the error.
        PeerRequest sent = peer.RequestsTo(UpdatePath)[1];
        Assert.Equal(("A", "a", "o", 5), (updated.Name, updated.Slug, updated.OrgSlug, updated.BuildNumber));
        Assert.Equal("""{"iosBundleId":"i","androidKeystorePassword":"secret"}""", sent.Form["storeConfig"]);
        Assert.Equal([1, 2], sent.Files["file"].Bytes);
        // The stored record has the bundle id and modules of the first update and the build number
        // of the second, but not the password that was sent.
        Assert.Equal(
            """{"name":"A","slug":"a","OrganizationSlug":"o","versionNumber":"1.2.3","buildNumber":5,"isArchived":false"""
            + ""","storeConfig":{"iosBundleId":"i"},"modules":{"ads":{"on":1}}}""",
            ApplicationSettings.Instance.applications["a"]);
    });

    [Fact]
    public void Without_a_selected_application_nothing_is_updated_or_shared() => TestHost.Run(_ =>
    {
        // The error is read without stepping the host, so the promise must already have failed
        // when the call returns.
        Assert.IsType<InvalidOperationException>(ApplicationController.UpdateApplication([]).Error);
        Assert.Empty(SharedDataVersionSaver.Entries());
    });

    /// <summary>
    /// The slug is "runner" in both rows, but the prefix follows the identifier, so the .ota
    /// install gets entries of its own, such as runner.ota_version.
    /// </summary>
    [Theory]
    [InlineData("com.example.runner", "runner")]
    [InlineData("com.example.runner.ota", "runner.ota")]
    public void Version_and_build_are_shared_under_the_slug(string identifier, string name) =>
        TestHost.Run(setup => setup with { Manifest = new() { Identifier = identifier } }, _ =>
        {
            ApplicationController.CacheApp(Json("""{"slug":"runner","versionNumber":"1.2.0","buildNumber":7}"""), selected: true);

            Assert.Equal([(name + "_version", "1.2.0"), (name + "_build", "7")], SharedDataVersionSaver.Entries());
        });
}

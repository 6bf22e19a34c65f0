using Tarvex.Services.ExternalServices.Location;
using Tarvex.ServicesManager;

namespace Tarvex.Analytics.Tests;

public sealed class DeviceLocationManagerTests
{
    [Fact]
    public void The_answer_is_read_as_json_and_the_address_is_asked_for_once()
    {
        using var peer = new AnalyticsPeer();
        TestHost.Run(host =>
        {
            Rig.Connect(peer);
            var location = new DeviceLocationManager();

            Assert.Equal(ServiceStatus.SUCCESS, Start(host, location));
            Assert.Equal(AnalyticsPeer.Address, location.Ip);
            Assert.Equal(
                ("Washington, D.C.", "US", "États-Unis", "NA", "North America", "America/New_York", "USD"),
                (location.ApproxCity, location.CountryCode, location.CountryName, location.ContinentCode, location.ContinentName,
                    location.Timezone, location.CurrencyCode));

            Assert.Equal("US", host.Await(location.GetCountryCode()));
            Assert.Null(host.Await(location.GetRegionName()));
            Assert.Equal(["/", "/json.gp", "/json.gp"], peer.Http.Requests.Select(request => request.Path));

            location.Reset();
            Assert.False(location.IsDataAlreadyAvailable);
            Assert.Equal("Washington, D.C.", host.Await(location.GetApproxCity()));
        });
    }

    [Theory]
    [InlineData("<html>Sign in</html>", 200)]
    [InlineData("203.0.113.7&key=1", 200)]
    [InlineData("fe80::1%1&key=1", 200)]
    [InlineData("404", 200)]
    [InlineData("203.0.113.7", 503)]
    public void An_echo_that_is_no_address_never_enters_a_url(string body, int status)
    {
        using var peer = new AnalyticsPeer();
        peer.Http.On(AnalyticsPeer.EchoPath, new PeerAnswer(body, status));
        TestHost.Run(host =>
        {
            Rig.Connect(peer);
            var location = new DeviceLocationManager();

            Assert.Equal(ServiceStatus.FAILURE, Start(host, location));
            Assert.StartsWith("[tholm]: LocationManager - Failed to fetch device public ip : ", Assert.Single(host.Errors));
            Assert.Null(location.Ip);
            Assert.False(host.Await(location.FetchLocationDataWithPublicIp(body + "#")));
            Assert.Empty(peer.Http.RequestsTo(AnalyticsPeer.LookupPath));
        });
    }

    [Theory]
    [InlineData("""{"geoplugin_city":"","geoplugin_region":7,"geoplugin_regionCode":"ARA"}""", 200, 0)]
    [InlineData("""{"geoplugin_city":"Lyon"}""", 500, 1)]
    [InlineData("""{"geoplugin_city":"Lyon","geoplugin_region":"\ud800"}""", 200, 1)]
    [InlineData("""["geoplugin_city"]""", 200, 1)]
    [InlineData("geoplugin_city:Lyon", 200, 1)]
    public void An_answer_that_tells_nothing_leaves_nothing(string body, int status, int errors)
    {
        using var peer = new AnalyticsPeer();
        peer.Http.On(AnalyticsPeer.LookupPath, new PeerAnswer(body, status));
        TestHost.Run(host =>
        {
            Rig.Connect(peer);
            var location = new DeviceLocationManager();

            Assert.Equal(ServiceStatus.FAILURE, Start(host, location));
            Assert.False(location.IsDataAlreadyAvailable);
            Assert.Equal(errors, host.Errors.Count(line => line.Contains("Failed to fetch location data : ")));
        });
    }

    [Fact]
    public void A_redirected_look_up_fails_and_its_target_hears_nothing()
    {
        using var peer = new AnalyticsPeer();
        using HttpPeer elsewhere = new HttpPeer().On(AnalyticsPeer.EchoPath, AnalyticsPeer.Address);
        peer.Http.On(AnalyticsPeer.EchoPath, PeerAnswer.Redirect(elsewhere.Url + "/"));
        TestHost.Run(host =>
        {
            Rig.Connect(peer);

            Assert.Equal(ServiceStatus.FAILURE, Start(host, new DeviceLocationManager()));
            Assert.EndsWith("a redirect, which is not followed.", Assert.Single(host.Errors));
        });

        Assert.Empty(elsewhere.Requests);
    }

    private static ServiceStatus Start(TestHost host, DeviceLocationManager location)
    {
        var outcome = new TaskCompletionSource<ServiceStatus>();
        location.OnInitialized += (_, status) => outcome.SetResult(status);
        Assert.Equal(ServiceStatus.IN_PROGRESS, location.Init());
        return host.Await(outcome.Task);
    }
}

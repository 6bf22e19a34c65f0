using System.Runtime.Versioning;
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Faults;

[SupportedOSPlatform("linux")]
public sealed class TlsVersionTests
{
    /// <summary>A system that still allows TLS 1.0 and 1.1, as older ones do.</summary>
    private const string Permissive = """
        openssl_conf = init
        [init]
        ssl_conf = ssl
        [ssl]
        system_default = defaults
        [defaults]
        MinProtocol = TLSv1
        CipherString = DEFAULT:@SECLEVEL=0
        """;

    [Fact]
    public void Both_connections_offer_tls_1_2_and_newer_only_where_the_system_would_allow_older()
    {
        using var location = new HelloRecorder();
        using var logs = new HelloRecorder();
        using var data = new TempFolder();
        File.WriteAllText(data["openssl.cnf"], Permissive);
        File.WriteAllText(data["settings.json"], $$"""
            {
              "InstallMode": "DeveloperBuild", "Backend": { "LogUrl": "{{logs.Url}}" },
              "Location": { "EchoUrl": "{{location.Url}}", "LookupUrl": "{{location.Url}}" }
            }
            """);
        var start = new GameStart
        {
            DataFolder = data.Path,
            Arguments = ["--size", "270x480"],
            Variables = { ["OPENSSL_CONF"] = data["openssl.cnf"] },
        };

        // The location is asked at every start; a log is uploaded at the start after the one that wrote it.
        using (var first = new GameWindow(start))
        {
            first.Game.WaitUntil(() => location.Offers.Count > 0, "the location's greeting");
            first.Close();
            Assert.Equal(0, first.Game.WaitForExit().Code);
        }

        using var second = new GameWindow(start);
        second.Game.WaitUntil(() => logs.Offers.Count > 0, "the log upload's greeting");

        Assert.All([.. location.Offers, .. logs.Offers], offer => Assert.Equal([0x0303, 0x0304], offer.Order()));
    }
}

/*
 * Checks that secrets are taken out of whatever is logged, both those registered by value and
 * those known only by their surroundings, such as a scheme word or a key name. One test sends
 * single lines through Log.Warning and compares them whole, so hiding too much fails as well as
 * hiding too little. The other follows an exception through its log entry into the crash report on
 * disk.
 */
namespace Tarvex.Host.Tests;

public sealed class SecretsTests
{
    /// <summary>
    /// The rows mark where a secret ends: a bearer token runs to the next space, a form value to
    /// the ampersand, a JSON string to its first unescaped quote. Plain prose with the words token,
    /// password, basic or Bearer must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Authorization: Bearer tok\"en,x; and more", "Authorization: Bearer [hidden] and more")]
    [InlineData("basic dXNlcjpwYXNz", "basic [hidden]")]
    [InlineData("got eyJhbGciOiJSUzI1NiJ9.eyJpc3MiOiJhIn0.c2ln-_x back", "got [hidden] back")]
    [InlineData("grant_type=jwt&assertion=abc.def.ghi&next=1", "grant_type=jwt&assertion=[hidden]&next=1")]
    [InlineData("mail=m&Password=hunter22", "mail=m&Password=[hidden]")]
    [InlineData("""{"access_token":"to\"k","expires_in":3599}""", """{"access_token":"[hidden]","expires_in":3599}""")]
    [InlineData("""{"androidKeystorePassword": "k"}""", """{"androidKeystorePassword": "[hidden]"}""")]
    [InlineData("a token of 12 letters, a password policy", "a token of 12 letters, a password policy")]
    [InlineData("on Microsoft Basic Render Driver, basic rules. Bearer bonds", "on Microsoft Basic Render Driver, basic rules. Bearer bonds")]
    [InlineData("known-secret-1 and known-secret-12", "[hidden] and [hidden]")]
    [InlineData("abc is too short to be hidden", "abc is too short to be hidden")]
    public void A_line_loses_every_secret_and_nothing_else(string line, string logged) => TestHost.Run(host =>
    {
        Secrets.Register("known-secret-1");
        // The first secret is the start of this one. Replacing the shorter first would leave
        // "[hidden]2" in the line.
        Secrets.Register("known-secret-12");
        Secrets.Register("abc");
        Log.Warning(line);

        Assert.Equal(logged, Assert.Single(host.Warnings));
    });

    [Fact]
    public void An_exception_that_quotes_a_secret_keeps_it_from_its_details_and_its_crash_report() => TestHost.Run(host =>
    {
        Crashes.CrashReporter.EnableExceptionHandler();
        Exception quoted = Assert.ThrowsAny<FormatException>(
            () => new HttpRequestMessage().Headers.Add("Authorization", "Bearer secret-value\r\nHost: elsewhere"));
        // Makes sure that the exception really quotes the value; otherwise the checks below would
        // pass without proving anything.
        Assert.Contains("secret-value", quoted.Message, StringComparison.Ordinal);
        Log.Exception(new InvalidOperationException("The publish failed.", quoted));

        LogEntry entry = Assert.Single(host.Logged);
        host.TakeExceptions();
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(Application.DataFolder, "crashes"))));
        Assert.All([entry.Message, entry.Details, report], text => Assert.DoesNotContain("secret-value", text, StringComparison.Ordinal));
        // The harmless outer message must survive, so an empty report does not pass.
        Assert.Contains("The publish failed.", report, StringComparison.Ordinal);
    });
}

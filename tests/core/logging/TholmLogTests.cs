/*
 * Checks which log calls reach the host and how their lines are built. A plain message depends on
 * its tag being enabled, either by default or by a ConsoleTagEnablerObject loaded as a resource;
 * warnings and errors print regardless. The host records the output for the assertions.
 */
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Core.Tests;

public sealed class TholmLogTests
{
    [Fact]
    public void By_default_only_warnings_errors_and_free_tags_print() => TestHost.Run(host =>
    {
        // The first three calls stay silent: no tag, a known source that is off by default, and an
        // empty tag.
        TholmLog.Log("untagged");
        TholmLog.Log(LogSource.Web, "plain");
        TholmLog.Log("", "empty tag");
        TholmLog.Log("Mine", "free");
        // Further arguments are joined with spaces, and a null among them is printed as the word
        // null.
        TholmLog.LogWarning(LogSource.ABTesting, "careful", 0.5, null);
        TholmLog.LogError(new TimeoutException("late"));

        Assert.Equal(
            [(LogType.Log, "[Mine]: free"), (LogType.Warning, "[abtesting]: careful 0.5 null"), (LogType.Error, "[tholm]: late")],
            host.Logged.Select(entry => (entry.Type, entry.Message)));
    });

    [Fact]
    public void The_packaged_asset_decides_which_plain_messages_print() => TestHost.Run(
        setup => setup.WithResource(
            "Console/ConsoleTagEnablerObject",
            () => new ConsoleTagEnablerObject { TagsEnabled = [new(LogSource.Web, true)], CustomTagsEnabled = false }),
        host =>
        {
            TholmLog.Log(LogSource.Web, "a", 1);
            TholmLog.Log(LogSource.Ads, "off");
            TholmLog.Log("Mine", "off");
            // The switch takes effect at once: the Ads source, silent two calls earlier, now
            // prints.
            TholmLog.consoleTagEnablerObject.SetAllTags(true);
            TholmLog.Log(LogSource.Ads, "on");

            Assert.Equal(["[web]: a 1", "[ads]: on"], host.Lines);
        });
}

using System.Text.Json;

namespace Tarvex.Host.Tests;

public sealed class PreferenceTests : IDisposable
{
    private const string FileName = "preferences.json";

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        TestHost.Run(_data, _ =>
        {
            Preferences.SetInt("money", -7);
            Preferences.SetFloat("half", 0.5f);
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetInt("text", 1);
            Preferences.SetString("text", "已存活 \"12\"\n天");
            Preferences.SetString("half a character", "a\ud83d");
            Preferences.SetInt("gone", 1);
            Preferences.Delete("gone");
        });

        TestHost.Run(_data, _ =>
        {
            Assert.Equal(-7, Preferences.GetInt("money"));
            Assert.Equal(0.5f, Preferences.GetFloat("half"));
            Assert.Equal(float.NaN, Preferences.GetFloat("odd"));
            Assert.Equal("已存活 \"12\"\n天", Preferences.GetString("text"));
            Assert.Equal(9, Preferences.GetInt("text", 9));
            Assert.StartsWith("a", Preferences.GetString("half a character"));
            Assert.False(Preferences.HasKey("gone"));
        });
    }

    [Fact]
    public void A_change_reaches_the_disk_without_a_flush() => TestHost.Run(_data, host =>
    {
        Preferences.SetInt("stage", 3);

        host.StepUntilDone(() => File.Exists(_data[FileName]));

        using var saved = JsonDocument.Parse(File.ReadAllText(_data[FileName]));
        Assert.Equal(["ints", "floats", "strings"], saved.RootElement.EnumerateObject().Select(section => section.Name));
        Assert.Equal(3, saved.RootElement.GetProperty("ints").GetProperty("stage").GetInt32());
    });

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"stage\":")]
    [InlineData("\0\u0001garbage")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"stage\":\"three\"}}")]
    [InlineData("{\"ints\":{\"stage\":99999999999}}")]
    public void An_unreadable_file_is_kept_aside_and_the_last_good_copy_used(string damaged)
    {
        TestHost.Run(_data, _ => Preferences.SetInt("stage", 3));
        File.WriteAllText(_data[FileName + ".unreadable-1"], "from an earlier time");
        File.WriteAllText(_data[FileName], damaged);

        TestHost.Run(_data, host =>
        {
            Assert.Equal(3, Preferences.GetInt("stage"));
            Assert.Contains(FileName, Assert.Single(host.Errors));
            Preferences.SetInt("stage", 4);
        });

        Assert.Equal("from an earlier time", File.ReadAllText(_data[FileName + ".unreadable-1"]));
        Assert.Equal(damaged, File.ReadAllText(_data[FileName + ".unreadable-2"]));
        TestHost.Run(_data, _ => Assert.Equal(4, Preferences.GetInt("stage")));
    }

    [Fact]
    public void A_disk_that_refuses_is_logged_and_written_to_once_it_recovers() => TestHost.Run(_data, host =>
    {
        // A folder in the temporary file's place stops the write even for a user who may write anywhere.
        DirectoryInfo obstacle = Directory.CreateDirectory(_data[FileName + ".tmp"]);
        Preferences.SetInt("stage", 3);

        host.StepUntilDone(() => host.Errors.Any());
        Assert.Equal(3, Preferences.GetInt("stage"));
        obstacle.Delete();
        host.StepUntilDone(() => File.Exists(_data[FileName]));

        Assert.StartsWith("The preferences could not be saved", Assert.Single(host.Errors));
    });
}

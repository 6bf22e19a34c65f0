/*
 * Checks that preferences outlast restarts, damaged files and a disk that refuses. The tests share
 * the folder _data between runs, and each TestHost.Run on it stands for one start of the
 * application, so two runs in a row are a restart. Files written before a run are what that run
 * loads. The save has three sections, ints, floats and strings; beside it may lie a ".bak" copy,
 * which supplies values the save has lost, and numbered ".unreadable" files, which hold damaged
 * saves as they were found.
 */
using System.Text.Json;

namespace Tarvex.Host.Tests;

public sealed class PreferenceTests : IDisposable
{
    private const string FileName = "preferences.json";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        // Nothing is flushed here: the end of the run must bring the changes to disk.
        TestHost.Run(_data, _ =>
        {
            Preferences.SetInt("money", -7);
            Preferences.SetFloat("half", 0.5f);
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetInt("text", 1);
            // Setting a string under a key that held an int replaces it, so after the restart
            // GetInt finds no int there and gives its fallback of 9.
            Preferences.SetString("text", "已存活 \"12\"\n天");
            // Half a surrogate pair cannot be stored as UTF-8, so only the part before it is
            // checked later.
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
    public void A_key_read_as_another_kind_gives_the_fallback_and_is_logged_once() => TestHost.Run(_data, host =>
    {
        Preferences.SetString("MONEYKEY", "lots");
        Preferences.SetInt("name", 1);

        // The second read of the same key adds no line, and neither does the absent key, so four
        // reads leave two errors.
        Assert.Equal([7, 7], [Preferences.GetInt("MONEYKEY", 7), Preferences.GetInt("MONEYKEY", 7)]);
        Assert.Equal(0.5f, Preferences.GetFloat("name", 0.5f));
        Assert.Equal(0, Preferences.GetInt("absent"));

        Assert.Collection(
            host.Errors,
            line => Assert.Equal("The saved value of 'MONEYKEY' is a string, not an int, so its default is used.", line),
            line => Assert.Equal("The saved value of 'name' is an int, not a float, so its default is used.", line));
    });

    [Fact]
    public void A_change_reaches_the_disk_without_a_flush() => TestHost.Run(_data, host =>
    {
        Preferences.SetInt("stage", 3);

        // The file is parsed as soon as it exists, so this relies on a save appearing whole and
        // not growing in place.
        host.StepUntilDone(() => File.Exists(_data[FileName]));

        using var saved = JsonDocument.Parse(File.ReadAllText(_data[FileName]));
        Assert.Equal(["ints", "floats", "strings"], saved.RootElement.EnumerateObject().Select(section => section.Name));
        Assert.Equal(3, saved.RootElement.GetProperty("ints").GetProperty("stage").GetInt32());
    });

    [Fact]
    public void A_flush_ends_once_the_disk_holds_every_change_made_before_it() => TestHost.Run(_data, _ =>
    {
        for (int round = 1; round <= 20; round++)
        {
            Preferences.SetInt("stage", round);
            Task written = Preferences.Flush();
            // No frame is stepped while waiting, so a flush must be able to finish without the
            // main loop.
            Assert.True(SpinWait.SpinUntil(() => written.IsCompleted, TimeSpan.FromSeconds(30)));

            using var saved = JsonDocument.Parse(File.ReadAllText(_data[FileName]));
            Assert.Equal(round, saved.RootElement.GetProperty("ints").GetProperty("stage").GetInt32());
        }

        // With no change since the last flush there is nothing to wait for, and the task comes
        // back already completed.
        Assert.True(Preferences.Flush().IsCompleted);
    });

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"stage\":")]
    [InlineData("\0\u0001garbage")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"stage\":\"three\"}}")]
    [InlineData("{\"ints\":{\"stage\":99999999999}}")]
    [InlineData("{\"ints\":{\"stage\":1},\"strings\":{\"name\":\"a\u0000b\"}}")]
    public void An_unreadable_file_is_kept_aside_and_the_last_good_copy_used(string damaged)
    {
        // This run leaves a good save and the copy that the next run falls back on once the save
        // is overwritten.
        TestHost.Run(_data, _ => Preferences.SetInt("stage", 3));
        // The number 1 is taken, so the damaged save must go to 2 and leave the earlier file
        // alone.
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
        // The value set after the recovery went into a fresh, readable save.
        TestHost.Run(_data, _ => Assert.Equal(4, Preferences.GetInt("stage")));
    }

    [Theory]
    [InlineData("\"ints\":{\"stage\":\"three\"}", "\"stage\" in \"ints\"")]
    [InlineData("\"ints\":{\"stage\":1234.5}", "\"stage\" in \"ints\"")]
    [InlineData("\"ints\":{\"stage\":99999999999}", "\"stage\" in \"ints\"")]
    [InlineData("\"ints\":{\"stage\":null}", "\"stage\" in \"ints\"")]
    [InlineData("\"floats\":{\"stage\":1e39}", "\"stage\" in \"floats\"")]
    [InlineData("\"floats\":{\"stage\":\"half\"}", "\"stage\" in \"floats\"")]
    [InlineData("\"strings\":{\"stage\":[5]}", "\"stage\" in \"strings\"")]
    [InlineData("\"strings\":{\"stage\":\"a\\ud800\"}", "\"stage\" in \"strings\"")]
    [InlineData("\"ints\":{\"st\\udc00age\":5}", "a name with half a character")]
    [InlineData("\"longs\":{\"stage\":5}", "the section \"longs\"")]
    [InlineData("\"ints\":[5]", "the section \"ints\"")]
    public void One_bad_value_is_set_aside_alone_and_named(string damage, string named)
    {
        // With two dollar signs only double braces are filled in, so single ones stay as JSON. The
        // damage often repeats a section: "ints" may come once with money and again with a bad
        // stage, and money must survive the second.
        string saved = $$"""{"ints":{"money":5},"floats":{"half":0.5},"strings":{"name":"僵尸"},{{damage}}}""";
        File.WriteAllText(_data[FileName], saved);

        TestHost.Run(_data, host =>
        {
            Assert.Equal((5, 0.5f, "僵尸"), KeptValues());
            Assert.False(Preferences.HasKey("stage"));
            string line = Assert.Single(host.Errors);
            Assert.Contains(named, line, StringComparison.Ordinal);
            Assert.StartsWith(FileName, line, StringComparison.Ordinal);
            // A change makes this run write, which puts the damaged save aside; the next run then
            // reads a clean file and logs nothing.
            Preferences.SetInt("money", 6);
        });

        Assert.Equal(saved, File.ReadAllText(_data[FileName + ".unreadable-1"]));
        TestHost.Run(_data, host =>
        {
            Assert.Equal((6, 0.5f, "僵尸"), KeptValues());
            Assert.Empty(host.Errors);
        });
    }

    [Fact]
    public void A_save_read_in_part_stays_in_place_until_the_first_write()
    {
        const string Saved = """{"ints":{"money":5,"stage":"three"}}""";
        File.WriteAllText(_data[FileName], Saved);

        // This run only reads, so it must neither rewrite the save nor move it aside, although one
        // value was refused.
        TestHost.Run(_data, _ => Assert.Equal(5, Preferences.GetInt("money")));
        Assert.Equal(Saved, File.ReadAllText(_data[FileName]));
        TestHost.Run(_data, _ => Preferences.SetInt("money", 6));

        Assert.Equal(Saved, File.ReadAllText(_data[FileName + ".unreadable-1"]));
        // The damaged save was put aside once, by the run that wrote, and not by the earlier one
        // as well.
        Assert.False(File.Exists(_data[FileName + ".unreadable-2"]));
        TestHost.Run(_data, host =>
            Assert.Equal((6, false, 0), (Preferences.GetInt("money"), Preferences.HasKey("stage"), host.Errors.Count())));
    }

    [Fact]
    public void Whole_numbers_written_with_a_point_and_floats_written_as_integers_read_as_their_values()
    {
        File.WriteAllText(
            _data[FileName],
            """{"ints":{"a":1234.0,"b":1e3,"c":-0.0,"d":-2147483648.0},"floats":{"e":2,"f":"NaN","g":"-Infinity","h":"0.25"}}""");

        TestHost.Run(_data, host =>
        {
            // The fallback of 7 is none of the expected values, so a number that was refused would
            // show.
            Assert.Equal([1234, 1000, 0, int.MinValue], new[] { "a", "b", "c", "d" }.Select(key => Preferences.GetInt(key, 7)));
            float[] floats = [.. new[] { "e", "f", "g", "h" }.Select(key => Preferences.GetFloat(key, 7))];
            // JSON has no numbers for NaN and the infinities, so they are read from strings, and a
            // quoted "0.25" is accepted in the same way.
            Assert.Equal([2f, float.NaN, float.NegativeInfinity, 0.25f], floats);
            Assert.Empty(host.Errors);
        });
    }

    [Fact]
    public void A_value_set_aside_is_taken_from_the_copy_while_the_save_keeps_the_rest()
    {
        // The copy's money differs from the save's, so the result of 3 and 6 shows that only the
        // refused value comes from the copy.
        File.WriteAllText(_data[FileName + ".bak"], """{"ints":{"stage":3,"money":5}}""");
        File.WriteAllText(_data[FileName], """{"ints":{"stage":"three","money":6}}""");

        TestHost.Run(_data, host =>
        {
            Assert.Equal((3, 6), (Preferences.GetInt("stage"), Preferences.GetInt("money")));
            Assert.EndsWith("taken from preferences.json.bak.", Assert.Single(host.Errors), StringComparison.Ordinal);
        });
    }

    [Fact]
    public void A_disk_that_refuses_is_logged_and_written_to_once_it_recovers() => TestHost.Run(_data, host =>
    {
        // A folder in the temporary file's place stops the write even for a user who may write anywhere.
        DirectoryInfo obstacle = Directory.CreateDirectory(_data[FileName + ".tmp"]);
        Preferences.SetInt("stage", 3);

        // The failed write is logged while the value stays readable in memory.
        host.StepUntilDone(() => host.Errors.Any());
        Assert.Equal(3, Preferences.GetInt("stage"));
        obstacle.Delete();
        // No further change is made after the folder goes, so the save must be tried again on its
        // own.
        host.StepUntilDone(() => File.Exists(_data[FileName]));

        Assert.StartsWith("The preferences could not be saved", Assert.Single(host.Errors));
    });

    private static (int, float, string) KeptValues() =>
        (Preferences.GetInt("money"), Preferences.GetFloat("half"), Preferences.GetString("name"));
}

/*
 * Runs the preferences against data folders whose save, copy or temporary files are damaged, oddly
 * encoded or no files at all. A test usually writes the raw content first, starts a host on that
 * folder to see which values and error lines come out, then starts another to see what the first
 * left on disk. Changes made in a run are saved by the time it ends, so each further TestHost.Run
 * on the same folder acts as a restart. What a save held but could not give is expected beside it
 * under the suffix .unreadable-1.
 */
using System.Text;

namespace Tarvex.Host.Tests;

/// <summary>What may stand in the data folder in place of the saves, and JSON as other programs write it.</summary>
public sealed class SaveFileTests : IDisposable
{
    private const string FileName = "preferences.json";
    /// <summary>
    /// The name lies outside ASCII, so a wrong guess at the encoding would show in the value read.
    /// </summary>
    private const string Saved = """{"ints":{"money":5},"floats":{"half":0.5},"strings":{"name":"僵尸"}}""";

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string, byte[]> JsonAsOthersWriteIt => new()
    {
        { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Saved)] },
        { "UTF-16", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(Saved)).ToArray() },
        { "UTF-16, big end first", Encoding.BigEndianUnicode.GetPreamble().Concat(Encoding.BigEndianUnicode.GetBytes(Saved)).ToArray() },
        { "trailing commas", Encoding.UTF8.GetBytes("""{"ints":{"money":5,},"floats":{"half":0.5,},"strings":{"name":"僵尸",},}""") },
        {
            "comments", Encoding.UTF8.GetBytes("""
                // saved by hand
                {"ints":{"money":5 /* was 4 */},"floats":{"half":0.5},"strings":{"name":"僵尸"}}
                """)
        },
    };

    [Theory]
    [MemberData(nameof(JsonAsOthersWriteIt))]
    public void Json_as_other_programs_write_it_is_read_whole(string form, byte[] content)
    {
        File.WriteAllBytes(_data[FileName], content);

        TestHost.Run(_data, host =>
        {
            Assert.Equal((5, 0.5f, "僵尸"), KeptValues());
            Assert.False(host.Errors.Any(), form);
            // The change forces a new save, so the second start reads what the host wrote and not
            // the foreign form.
            Preferences.SetInt("money", 6);
        });

        TestHost.Run(_data, _ => Assert.Equal((6, 0.5f, "僵尸"), KeptValues()));
        // Nothing was lost in reading, so no copy may have been set aside.
        Assert.False(File.Exists(_data[FileName + ".unreadable-1"]));
    }

    /// <summary>
    /// Both depths cost the key its value but for different reasons: 65 levels are still read and
    /// refused as an array, while 100,000 exceed the limit of 512 that the message names.
    /// </summary>
    [Theory]
    [InlineData(65, "an array is no int")]
    [InlineData(100_000, "nested deeper than 512 levels")]
    public void A_value_or_a_section_nested_deep_is_set_aside_alone(int depth, string reason)
    {
        string deep = new string('[', depth) + new string(']', depth);
        // With three dollar signs only triple braces insert a value, so the single braces of the
        // JSON stand as they are.
        File.WriteAllText(_data[FileName], $$$"""
            {"ints":{"money":5,"ENERGYKEY":{{{deep}}},"stage":2},"from later":{"a":{{{deep}}}},"floats":{"half":0.5},
             "strings":{"name":"僵尸"}}
            """);

        TestHost.Run(_data, host =>
        {
            Assert.Equal((5, 0.5f, "僵尸"), KeptValues());
            Assert.Equal((2, false), (Preferences.GetInt("stage"), Preferences.HasKey("ENERGYKEY")));
            // Assert.Collection also fixes the number and order of the lines: one for the key, one
            // for the unknown section, and none for the healthy neighbours.
            Assert.Collection(
                host.Errors,
                line => Assert.Matches($"^{FileName}: \"ENERGYKEY\" in \"ints\" .*{reason}", line),
                line => Assert.StartsWith($"{FileName}: the section \"from later\"", line, StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// GetInt decides that the number wins, whichever section comes first. Where "ints" itself
    /// appears twice, the later one counts, so the third case gives 7 and not 4321.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{"MONEYKEY":4321},"strings":{"MONEYKEY":"lots"}}""", "in \"ints\" and \"strings\"")]
    [InlineData("""{"floats":{"MONEYKEY":12.5},"ints":{"MONEYKEY":4321}}""", "in \"floats\" and \"ints\"")]
    [InlineData("""{"ints":{"MONEYKEY":4321},"strings":{"MONEYKEY":"lots"},"ints":{"MONEYKEY":7}}""", "in \"ints\", \"strings\" and \"ints\"")]
    public void A_key_written_in_two_sections_keeps_the_value_of_the_kind_the_game_reads(string saved, string where)
    {
        int expected = saved.Contains(":7}", StringComparison.Ordinal) ? 7 : 4321;
        File.WriteAllText(_data[FileName], saved);

        TestHost.Run(_data, host =>
        {
            Assert.Equal(expected, Preferences.GetInt("MONEYKEY"));
            string line = Assert.Single(host.Errors);
            Assert.Contains($"\"MONEYKEY\" is written more than once, {where}", line, StringComparison.Ordinal);
            Assert.Contains("kept aside", line, StringComparison.Ordinal);
            // Any change will do here: it makes the host write a save in which the key stands
            // once, so the next start has nothing to report.
            Preferences.SetInt("stage", 1);
        });

        Assert.Equal(saved, File.ReadAllText(_data[FileName + ".unreadable-1"]));
        TestHost.Run(_data, host =>
        {
            Assert.Equal(expected, Preferences.GetInt("MONEYKEY"));
            Assert.Empty(host.Errors);
        });
    }

    /// <summary>
    /// In the first case one value is broken, in the second the whole section. The string "lots"
    /// under the same key must not stand in for the number, which comes from the .bak file as 4321.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{"MONEYKEY":"x","ENERGYKEY":77},"strings":{"MONEYKEY":"lots"}}""", "\"MONEYKEY\" in \"ints\"")]
    [InlineData("""{"ints":"broken","strings":{"MONEYKEY":"lots"}}""", "the section \"ints\"")]
    public void A_value_that_the_save_cannot_give_is_taken_from_the_copy_whatever_else_the_save_holds_under_its_key(
        string saved, string part)
    {
        File.WriteAllText(_data[FileName], saved);
        File.WriteAllText(_data[FileName + ".bak"], """{"ints":{"MONEYKEY":4321,"ENERGYKEY":77},"strings":{}}""");

        TestHost.Run(_data, host =>
        {
            Assert.Equal((4321, 77), (Preferences.GetInt("MONEYKEY"), Preferences.GetInt("ENERGYKEY")));
            Assert.Contains(host.Errors, line => line.StartsWith($"{FileName}: {part} cannot be read", StringComparison.Ordinal)
                && line.Contains("taken from preferences.json.bak", StringComparison.Ordinal));
            Preferences.SetInt("stage", 1);
        });

        Assert.Equal(saved, File.ReadAllText(_data[FileName + ".unreadable-1"]));
        // Without the save the next start has only the copy to go by. Had the damaged save been
        // written over the copy, 4321 would be gone.
        File.Delete(_data[FileName]);
        TestHost.Run(_data, _ => Assert.Equal((4321, 77), (Preferences.GetInt("MONEYKEY"), Preferences.GetInt("ENERGYKEY"))));
    }

    /// <summary>
    /// Setting another key rewrites the save without settling which kind MONEYKEY has, so both
    /// values must pass through and nothing is set aside.
    /// </summary>
    [Fact]
    public void A_key_in_two_kinds_keeps_both_until_the_game_reads_one()
    {
        const string Doubled = """{"ints":{"MONEYKEY":4321},"strings":{"MONEYKEY":"lots"}}""";
        File.WriteAllText(_data[FileName], Doubled);

        TestHost.Run(_data, _ => Preferences.SetInt("stage", 1));

        Assert.False(File.Exists(_data[FileName + ".unreadable-1"]));
        // The order of the two reads matters: GetString comes first and settles the key as a
        // string, after which GetInt finds no number and gives 0.
        TestHost.Run(_data, _ => Assert.Equal(("lots", 0), (Preferences.GetString("MONEYKEY"), Preferences.GetInt("MONEYKEY"))));
    }

    [Fact]
    public void Preferences_past_what_a_start_reads_are_not_written_over_the_last_that_it_can()
    {
        TestHost.Run(_data, host =>
        {
            Preferences.SetInt("stage", 3);
            Task written = Preferences.Flush();
            // The first flush must be on disk before the huge value is set, or there would be no
            // good save to protect. The wait has a limit, so a flush that never ends fails the
            // test.
            Assert.True(SpinWait.SpinUntil(() => written.IsCompleted, TimeSpan.FromSeconds(30)));
            // 65 << 20 is 68,157,440 letters of one byte each in UTF-8, which is 65 MiB and so
            // just over the limit.
            Preferences.SetString("huge", new string('x', 65 << 20));
            Task refused = Preferences.Flush();
            Assert.True(SpinWait.SpinUntil(() => refused.IsCompleted, TimeSpan.FromSeconds(30)));
            // The refusal reaches the errors through the host's frames, so completion of the task
            // alone is not enough.
            host.StepUntilDone(() => host.Errors.Any());

            Assert.Equal("The preferences could not be saved: they have grown past the 64 MiB that a start reads.", Assert.Single(host.Errors));
            // Without the huge value the save made as the run ends fits again, and the next start
            // finds stage at 3.
            Preferences.Delete("huge");
        });

        TestHost.Run(_data, host => Assert.Equal((3, false), (Preferences.GetInt("stage"), Preferences.HasKey("huge"))));
    }

    /// <summary>
    /// Each row names the path to block and what to put there: the save, its copy, or the temporary
    /// file of either.
    /// </summary>
    public static TheoryData<string, string> Obstacles => new()
    {
        { FileName, Obstacle.Pipe },
        { FileName, Obstacle.LinkToZero },
        { FileName, Obstacle.Huge },
        { FileName, Obstacle.Folder },
        { FileName + ".bak", Obstacle.Pipe },
        { FileName + ".bak", Obstacle.LinkToZero },
        { FileName + ".tmp", Obstacle.Pipe },
        { FileName + ".bak.tmp", Obstacle.Pipe },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void What_is_no_regular_file_of_a_sane_size_costs_one_line_and_never_a_hang(string name, string obstacle)
    {
        TestHost.Run(_data, _ => Preferences.SetInt("stage", 3));

        // The copy is read only when the save cannot be; without a save, it must be.
        bool isTheCopy = name == FileName + ".bak";
        File.Delete(_data[name]);
        // For the copy this removes the save as well; in the other cases it repeats the deletion
        // above, which File.Delete allows for a missing file.
        File.Delete(isTheCopy ? _data[FileName] : _data[name]);
        Obstacle.Place(obstacle, _data[name]);

        Obstacle.WithoutHanging(() => TestHost.Run(_data, host =>
        {
            // A blocked save still gives 3, from the copy that the first run left, and a blocked
            // temporary file leaves the save itself readable. With the copy blocked and the save
            // deleted nothing holds the value, so it is 0.
            Assert.Equal(isTheCopy ? 0 : 3, Preferences.GetInt("stage"));
            string[] lines = [.. host.Errors];
            // Temporary files are not a source of values, so an obstacle there is cleared without
            // a line.
            Assert.Equal(name.EndsWith(".tmp", StringComparison.Ordinal) ? 0 : 1, lines.Length);
            Assert.All(lines, line => Assert.StartsWith(name, line, StringComparison.Ordinal));
            Preferences.SetInt("stage", 4);
        }));

        // A second start proves that the obstacle is out of the way: the 4 was really written, and
        // nothing is reported again.
        Obstacle.WithoutHanging(() => TestHost.Run(_data, host =>
        {
            Assert.Equal(4, Preferences.GetInt("stage"));
            Assert.Empty(host.Errors);
        }));
        // An obstacle on the save or the copy is moved aside, one on a temporary file is not kept.
        // Path.Exists is needed because File.Exists is false for a folder.
        Assert.Equal(name.EndsWith(".tmp", StringComparison.Ordinal), !Path.Exists(_data[name + ".unreadable-1"]));
    }

    private static (int, float, string) KeptValues() =>
        (Preferences.GetInt("money"), Preferences.GetFloat("half"), Preferences.GetString("name"));
}

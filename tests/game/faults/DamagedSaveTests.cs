/*
 * Gives the game saves that are cut, garbled, out of range, from another locale or impossible to
 * replace, and checks what it makes of them. Several tests take the text of Veteran, a save from a
 * played session, damage it and write it into the test's own folder before a run opens it.
 * PlayOnAndRestart then wins a stage and starts the game again on that folder to compare what was
 * remembered. Veteran stands at stage 2, so a result of 3 means that progress was kept, and 2 that
 * the game began anew.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Tarvex.Generated;
using GhoulDash.Game.Tests.UI;
using Tarvex.Services.CustomUserData;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.Faults;

/// <summary>Whatever has become of the save, the game starts, shows every screen, pays for a win and remembers it.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string FileName = "preferences.json";

    /// <summary>A save with some of everything in it.</summary>
    private static readonly Lazy<string> Veteran = new(() =>
    {
        // Played when a test first asks for the value, then shared as text; the folder itself is
        // gone by then.
        using var data = new TempFolder();
        SaveSomeOfEverything(data);
        return File.ReadAllText(data[FileName]);
    });

    private readonly TempFolder _data = new();

    private string SaveFile => _data[FileName];

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("cut short", false, 2)]
    [InlineData("empty", false, 2)]
    [InlineData("garbage", false, 2)]
    [InlineData("cut short", true, 1)]
    public void An_unreadable_save_gives_way_to_its_copy_or_else_to_a_new_game(string damage, bool copyToo, int level)
    {
        byte[] whole = Encoding.UTF8.GetBytes(Veteran.Value);
        // The garbage keeps the low eight bits of each byte times 37: the opening brace, 123,
        // gives 4551 and so 199, which cannot start a JSON text.
        byte[] damaged = damage switch
        {
            "cut short" => whole[..(whole.Length / 2)],
            "empty" => [],
            _ => [.. whole.Select(value => (byte)(value * 37))],
        };
        File.WriteAllBytes(SaveFile, damaged);
        File.WriteAllBytes(SaveFile + ".bak", copyToo ? damaged : whole);

        // The win in PlayOnAndRestart adds one stage: a whole copy at stage 2 ends at 3, and a new
        // game at stage 1 ends at 2.
        Assert.Equal(level + 1, PlayOnAndRestart(_data));
        // The save that could not be read is kept beside the new one, byte for byte.
        Assert.Equal(damaged, File.ReadAllBytes(SaveFile + ".unreadable-1"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not JSON")]
    [InlineData("{\"data\":[{\"value\":")]
    [InlineData("null")]
    [InlineData("[null,{}]")]
    [InlineData("{}")]
    [InlineData("{\"data\":[7,null],\"lifetime\":-1,\"date\":\"never\"}")]
    [InlineData("{\"data\":[{\"value\":\"{oops\"}],\"lifetime\":-1,\"date\":0}")]
    [InlineData("{\"data\":[{\"value\":\"1e99\"}],\"lifetime\":-1e99,\"date\":1e999}")]
    [InlineData("{\"data\":[{\"value\":\"-5\"}],\"lifetime\":-1,\"date\":0}")]
    [InlineData("{\"data\":[{\"value\":\"\\ud800\"}],\"lifetime\":-1,\"date\":0}")]
    public void Records_that_make_no_sense_count_as_absent(string text)
    {
        ReplaceAll("strings", () => text);

        // The stage is among the replaced strings, so it falls back to 1 and the win makes it 2.
        Assert.Equal(2, PlayOnAndRestart(_data));
    }

    [Fact]
    public void A_stage_holding_half_a_character_shows_the_first_day_and_a_tap_starts_a_run_that_moves_at_every_start()
    {
        File.WriteAllText(SaveFile, """
            {"ints":{},"floats":{},"strings":{"user_data_stage":"{\"data\":[{\"value\":\"\\ud800\"}],\"lifetime\":-1}"}}
            """);

        // Nothing is won here, so the bad stage is still there at the second start and has to be
        // survived, and logged once, all over again.
        for (int start = 0; start < 2; start++)
        {
            GameRig.Run(_data, rig =>
            {
                Assert.Equal("已存活 <color=red>0</color> 天", rig.Game._uiManager._mainMenuLevelText.Value);
                rig.Host.StepSeconds(1);
                rig.Host.Tap(Screen.Size / 2f);
                Assert.Equal(GameStates.GameMenu, rig.State);
                rig.RunTo(20f);
                Assert.Contains("'stage'", Assert.Single(rig.Host.Errors), StringComparison.Ordinal);
            });
        }
    }

    [Fact]
    public void A_stage_that_cannot_be_read_leaves_the_days_survived_honor_its_own_value()
    {
        File.WriteAllText(SaveFile, """
            {"ints":{"HONORLIVEPROGRESS":3},"strings":{"user_data_stage":"{\"data\":[{\"value\":\"\\ud800\"}],\"lifetime\":-1}"}}
            """);

        GameRig.Run(_data, rig =>
        {
            // The stage falls back to 1 while the honor stays at its saved 3, and the win below,
            // which moves the stage to 2, must not pull the honor down to it.
            Assert.Equal((1, 3), (LevelManager.Instance.GetCurrentStage(), HonorManager.instance.GetHonorProgress(HonorType.live)));
            rig.Win();
            Assert.Equal(3, HonorManager.instance.GetHonorProgress(HonorType.live));
        });

        GameRig.Run(_data, _ => Assert.Equal(3, HonorManager.instance.GetHonorProgress(HonorType.live)));
    }

    [Fact]
    public void A_save_with_a_few_bad_values_and_no_copy_keeps_the_rest_of_the_progress()
    {
        JsonNode save = JsonNode.Parse(Veteran.Value)!;
        int money = (int)save["ints"]!["MONEYKEY"]!;
        // Text where a number belongs: the energy alone is lost and reads as 0 below.
        save["ints"]!["ENERGYKEY"] = "lots";
        save["from a later version"] = new JsonObject { ["stage"] = 99 };
        // Done on the text to get a whole number written with a fraction, such as 120.0 for 120,
        // which must still be read as the same money.
        string damaged = save.ToJsonString()
            .Replace($"\"MONEYKEY\":{money}", $"\"MONEYKEY\":{money}.0", StringComparison.Ordinal);
        File.WriteAllText(SaveFile, damaged);

        GameRig.Run(_data, rig =>
        {
            Assert.Equal((2, money, 0), (LevelManager.Instance.GetCurrentStage(), Wallet.GetMoney(), Wallet.GetEnergy()));
            Assert.Equal(2, rig.Host.Errors.Count(line => line.StartsWith(FileName, StringComparison.Ordinal)));
        });

        Assert.Equal(3, PlayOnAndRestart(_data));
        // Two more starts have followed, and the file set aside by the first one still holds the
        // damaged text.
        Assert.Equal(damaged, File.ReadAllText(SaveFile + ".unreadable-1"));
    }

    [Theory]
    [InlineData("skin999")]
    [InlineData("")]
    [InlineData("{\"data\":[{\"value\":\"skin1\"}]}")]
    public void A_worn_skin_that_this_version_lacks_gives_way_to_the_first(string worn)
    {
        File.WriteAllText(SaveFile, new JsonObject
        {
            ["ints"] = new JsonObject(),
            ["floats"] = new JsonObject(),
            ["strings"] = new JsonObject { ["USESKINKEY"] = worn },
        }.ToJsonString());

        GameRig.Run(_data, rig =>
        {
            PlayerVisuals visuals = rig.Runner._playerVisuals;
            // Just one model may be active, and it must be the first; a skin that was not found
            // must not leave the player without a body or with two.
            Assert.Same(visuals.allSkin[0], Assert.Single(visuals.allSkin, model => model.IsActive));
            rig.Tap("Shop");
            Assert.True(IsShown("skinItem0/Choose"));
            Assert.Contains("'USESKINKEY'", Assert.Single(rig.Host.Errors), StringComparison.Ordinal);
        });
    }

    [Theory]
    [InlineData(int.MinValue, 2)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Absurd_numbers_are_brought_within_bounds(int number, int levelAfterAWin)
    {
        ReplaceAll("ints", () => number);
        // The stage is not kept among the ints that were just replaced, so it is set through
        // DataSave, in a host that does not start the game.
        TestHost.Run(_data, _ => DataSave.Set(LevelManager.StageKey, number));

        // The lowest number is raised to stage 1, so a win gives 2; the highest has no room to
        // grow and must stay instead of turning negative.
        Assert.Equal(levelAfterAWin, PlayOnAndRestart(_data));
        GameRig.Run(_data, _ =>
        {
            // A negative level would fail here; the honor level may go down to -1, but no further.
            Assert.InRange(WorldTreeManager.instance.GetLv(WtType.gold), 0, int.MaxValue);
            Assert.InRange(HonorManager.instance.GetHonorGotLv(HonorType.gold), -1, int.MaxValue);
        });
    }

    [Fact]
    public void A_full_disk_is_logged_once_and_leaves_the_save_as_it_was()
    {
        File.WriteAllText(SaveFile, Veteran.Value);

        // Nothing is written through a link, so a full disk is played by a folder that no file can be made in place of.
        Directory.CreateDirectory(Path.Combine(SaveFile + ".tmp", "inside"));

        GameRig.Run(_data, rig =>
        {
            PlayOn(rig);
            // Playing on changes the save several times, yet Single allows one error, so repeated
            // failures must not fill the log.
            rig.Host.StepUntilDone(() => rig.Host.Errors.Any());
            Assert.StartsWith("The preferences could not be saved", Assert.Single(rig.Host.Errors));
        });

        // A failed write may not touch the old save, not even by cutting it short.
        Assert.Equal(Veteran.Value, File.ReadAllText(SaveFile));
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("tr-TR", "de-DE")]
    [InlineData("en-US", "tr-TR")]
    [InlineData("ar-SA", "sv-SE")]
    public void A_save_made_under_one_locale_is_played_on_under_another(string first, string second)
    {
        string[] usualKeys = KeysOf(Veteran.Value);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(first);
        SaveSomeOfEverything(_data);
        // Keys built with the locale's casing or number format would differ from the usual ones,
        // and the values under them would be lost at the next start.
        Assert.Equal(usualKeys, KeysOf(File.ReadAllText(SaveFile)));

        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(second);
        Assert.Equal(3, PlayOnAndRestart(_data));
    }

    /// <returns>The level that the game is at after the restart.</returns>
    private static int PlayOnAndRestart(TempFolder data)
    {
        (int level, int money) = (0, 0);
        GameRig.Run(data, rig =>
        {
            PlayOn(rig);
            (level, money) = (LevelManager.Instance.GetCurrentStage(), Wallet.GetMoney());
        });

        // The second run only reads, so these values can have come from nowhere but the folder.
        GameRig.Run(data, _ => Assert.Equal((level, money), (LevelManager.Instance.GetCurrentStage(), Wallet.GetMoney())));
        // Equal values alone would also pass with a purse that stayed empty or fell below zero.
        Assert.True(money > 0, "A win pays.");
        return level;
    }

    /// <summary>
    /// Opens and closes each screen from the main menu, then wins and takes the video reward. Each
    /// tap relies on the one before having led back, and the stage ends one higher.
    /// </summary>
    private static void PlayOn(GameRig rig)
    {
        rig.Tap("Shop", "Back", "Honors", "honorMenu/Close", "WorldTree", "Back", "Settings", "settingMenu/Close");
        rig.Win();
        rig.Tap("winMenu/Video");
        rig.WatchVideo();
        Assert.Equal([UIType.mainMenu], OpenScreens);
    }

    private static void SaveSomeOfEverything(TempFolder data) => GameRig.Run(data, rig =>
    {
        PlayOn(rig);
        Wallet.ChangeEnergy(5);
        Wallet.UnlockRandomSkin();
        Wallet.SetSound(0);
        // Going through the enum's values brings a newly added type into the save without a change
        // here.
        Array.ForEach(Enum.GetValues<WtType>(), WorldTreeManager.instance.AddLv);
        Array.ForEach(Enum.GetValues<HonorType>(), honor => HonorManager.instance.AddHonorGotLv(honor, 1));
    });

    /// <summary>Without the skins, which are drawn by lot.</summary>
    private static string[] KeysOf(string save) =>
    [
        .. JsonNode.Parse(save)!.AsObject()
            .SelectMany(section => section.Value!.AsObject().Select(entry => entry.Key))
            .Where(key => !key.StartsWith("skin", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Gives each key that Veteran has in the section a new value. The value comes from a function
    /// because a JsonNode can have one parent only, so the same node could not stand under several
    /// keys.
    /// </summary>
    private void ReplaceAll(string section, Func<JsonNode> value)
    {
        JsonNode save = JsonNode.Parse(Veteran.Value)!;
        save[section] = new JsonObject(save[section]!.AsObject().Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)value())));
        File.WriteAllText(SaveFile, save.ToJsonString());
    }
}

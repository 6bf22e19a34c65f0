using Tarvex.Generated;
using static GhoulDash.Game.Tests.UI.ScreenRig;

using Xunit.Abstractions;

namespace GhoulDash.Game.Tests.Faults;

/// <summary>
/// Damaged saves drawn from seeds, against the real preference loader and, for every tenth, the real start: each starts,
/// nothing throws out of the loader, nothing hangs, and every value that the damage left alone is read as it was.
/// More on demand: <c>SAVE_DAMAGE_CASES=5000 SAVE_DAMAGE_SEED=1000 dotnet test tests/game -c Release --filter SaveDamageTests</c>
/// runs 5000 cases from seed 1000; a failure names its seed and its damage, and that seed alone repeats it.
/// </summary>
public sealed class SaveDamageTests(ITestOutputHelper output)
{
    private const int GameStartEvery = 10;

    private static readonly int Cases = Setting("SAVE_DAMAGE_CASES") ?? 300;
    private static readonly int FirstSeed = Setting("SAVE_DAMAGE_SEED") ?? 1;

    /// <summary>A save with some of everything in it, as the game wrote it.</summary>
    private static readonly Lazy<List<SaveDamage.Entry>> Veteran = new(() =>
    {
        using var data = new TempFolder();
        GameRig.Run(data, rig =>
        {
            rig.Win();
            rig.GoOn();
            Wallet.ChangeEnergy(5);
            Wallet.UnlockRandomSkin();
            Wallet.SetSound(0);
            Array.ForEach(Enum.GetValues<WtType>(), WorldTreeManager.instance.AddLv);
            HonorManager.instance.AddHonorGotLv(HonorType.gold, 1);
        });
        return SaveDamage.EntriesOf(File.ReadAllText(data["preferences.json"]));
    });

    [Fact]
    public void Every_damaged_save_starts_and_keeps_each_value_the_damage_left_alone()
    {
        int values = 0;
        int restored = 0;
        for (int seed = FirstSeed; seed < FirstSeed + Cases; seed++)
        {
            SaveDamage damage = SaveDamage.Draw(seed, Veteran.Value);
            using var data = new TempFolder();
            damage.WriteTo(data.Path);
            SaveDamage.Entry[] untouched = [.. damage.Untouched];
            SaveDamage.Entry[] restorable = [.. damage.Restorable];
            values += untouched.Length;
            restored += restorable.Length;
            try
            {
                Obstacle.WithoutHanging(() => TestHost.Run(data, _ =>
                {
                    foreach (SaveDamage.Entry entry in untouched.Concat(restorable))
                    {
                        Assert.Equal(entry.Value, Read(entry));
                    }
                }));

                if (seed % GameStartEvery == 0)
                {
                    Obstacle.WithoutHanging(() => GameRig.Run(data, rig => PlaysOn(rig, untouched)));
                }
            }
            catch (Exception failure)
            {
                throw new Xunit.Sdk.XunitException($"{damage}\n{failure}");
            }
        }

        // A generator that left nothing alone would prove nothing.
        output.WriteLine($"{Cases} damaged saves from seed {FirstSeed}: {values} values left alone, each read back, and {restored} from the copy.");
        Assert.True(values > Cases * Veteran.Value.Count / 4, $"Only {values} values were left alone.");
        Assert.True(restored > Cases / 50, $"Only {restored} damaged values were to be taken from the copy.");
    }

    private static object Read(SaveDamage.Entry entry) => entry.Value switch
    {
        int => Preferences.GetInt(entry.Key, int.MinValue),
        float => Preferences.GetFloat(entry.Key, float.NegativeInfinity),
        _ => Preferences.GetString(entry.Key, "(absent)"),
    };

    /// <summary>The menu shows the purse as it was kept, and a tap starts a run.</summary>
    private static void PlaysOn(GameRig rig, SaveDamage.Entry[] untouched)
    {
        if (untouched.FirstOrDefault(entry => entry.Key == "MONEYKEY") is { } money)
        {
            Assert.Equal(money.Value, Wallet.GetMoney());
        }

        rig.Host.StepSeconds(1);
        rig.Host.Tap(Screen.Size / 2f);
        Assert.Equal(GameStates.GameMenu, rig.State);
    }

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : null;
}

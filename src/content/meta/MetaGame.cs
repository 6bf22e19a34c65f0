/*
 * Puts the meta-game's managers on one scene object, with audio on a child of it, and fills them
 * from the partner launch settings and the content tables for honors, power-ups, skins and sounds.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Screens;
using GhoulDash.Content.Sound;
using Tarvex.Configuration;
using Vo;

namespace GhoulDash.Content.Meta;

/// <summary>The meta-game's managers and their data.</summary>
internal static class MetaGame
{
    private const int AudioSources = 4;

    /// <summary>Comes first in the scene being built: the screens and the run use the managers as they wake.</summary>
    public static void AddManagers()
    {
        LaunchSettings.PartnerSection build = LaunchSettings.Current.Partner;
        var managers = new SceneObject(nameof(MetaGame));
        managers.Add(new VOChannel { isTest = build.IsTest, isPingCe = build.IsPingCe });
        managers.Add(new VODataManager { energyIcon = Icons.Energy, allSkin = CreateSkins() });
        managers.Add(new HonorManager { allData = Honors.Create() });
        managers.Add<WorldTreeManager>();
        // Comes from the same PowerUps.All that Honors.Create reads, so a new entry there reaches
        // both managers.
        managers.Add(new GameItemManager(PowerUps.Kinds));
        managers.AddChild("Audio")
            .Add(new VOAudioManager { InitialPoolSize = AudioSources, success = Sounds.Success, lose = Sounds.Lose });
    }

    /// <summary>
    /// One index makes both key and portrait, so a SkinCount of 3 would give skin0, skin1 and
    /// skin2; reordering portraits changes which key shows which.
    /// </summary>
    private static SkinItem[] CreateSkins() =>
    [
        .. Enumerable.Range(0, RunnerLook.SkinCount)
            .Select(skin => new SkinItem { key = $"skin{skin}", icon = SkinPortraits.Of(skin) }),
    ];
}

using Tarvex.Host.Rendering;

namespace GhoulDash;

/// <summary>The weather and time of day of a stage.</summary>
public enum WorldMood
{
    RAIN,
    NIGHT,
    DAY,
    SUNSET,
}

/// <summary>Sets the sky, the fog and the lights for the mood of a stage.</summary>
public sealed class MoodManager : Behaviour
{
    /// <summary>The light that follows the runner at night.</summary>
    internal SceneObject _playerLight = null!;

    internal Color _nightFogColor;
    internal SkyMaterial _nightSkyboxMaterial = null!;
    internal SceneObject _dayLight = null!;
    internal Color _dayFogColor;
    internal SkyMaterial _daySkyboxMaterial = null!;
    internal SceneObject _rainLight = null!;
    internal Color _rainFogColor;
    internal SkyMaterial _rainSkyboxMaterial = null!;
    internal SceneObject _rainFX = null!;
    internal SceneObject _sunsetLight = null!;
    internal Color _sunsetFogColor;
    internal SkyMaterial _sunsetSkyboxMaterial = null!;

    /// <summary>The cycle that the stages go through: 0 is day, 1 sunset, 2 night and 3 rain.</summary>
    internal IReadOnlyList<int> moodCfg = [];

    internal int curMood { get; private set; } = -1;

    public void SetMoodByInt(int stage)
    {
        int entry = moodCfg[stage % moodCfg.Count];
        if (entry != curMood)
        {
            curMood = entry;
            SetMood(MoodOf(entry));
        }
    }

    public void SetMood(WorldMood mood)
    {
        (Atmosphere.Sky, Atmosphere.FogColor) = mood switch
        {
            WorldMood.RAIN => (_rainSkyboxMaterial, _rainFogColor),
            WorldMood.NIGHT => (_nightSkyboxMaterial, _nightFogColor),
            WorldMood.DAY => (_daySkyboxMaterial, _dayFogColor),
            WorldMood.SUNSET => (_sunsetSkyboxMaterial, _sunsetFogColor),
            _ => throw new ArgumentOutOfRangeException(nameof(mood), mood, null),
        };

        _playerLight.SetActive(mood == WorldMood.NIGHT);
        _dayLight.SetActive(mood == WorldMood.DAY);
        _rainLight.SetActive(mood == WorldMood.RAIN);
        _rainFX.SetActive(mood == WorldMood.RAIN);
        _sunsetLight.SetActive(mood == WorldMood.SUNSET);
    }

    private static WorldMood MoodOf(int type) => type switch
    {
        0 => WorldMood.DAY,
        1 => WorldMood.SUNSET,
        2 => WorldMood.NIGHT,
        3 => WorldMood.RAIN,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}

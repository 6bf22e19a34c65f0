/*
 * Fans the game's calls out to one PlayerBehaviour and to the zombies of the loaded level. Init
 * has to run before the ticks can reach a zombie, and again after each change of level, which is
 * what OnLoadNextLevel does.
 */
namespace GhoulDash;

/// <summary>Passes every call on to the runner first, then to the level's zombies in their order.</summary>
public sealed class PlayersController(PlayerBehaviour player) : Behaviour
{
    internal PlayerBehaviour _player = player;

    private List<ZombieBehaviour> _zombies = [];

    public void Init()
    {
        _player.Init();
        // The list is the level's own, not a copy, and RequireLevel throws when no level is
        // loaded, so LevelManager has to load and fill the level before this runs.
        _zombies = LevelManager.Instance.RequireLevel().GetLevelZombies();
        foreach (ZombieBehaviour zombie in _zombies)
        {
            zombie.Init(_player);
            zombie.SetAB(GameManager.ABGroup);
        }
    }

    public void BeforPlay() => _player.BeforPlay();

    public void StartGame() => _player.StartGame();

    public void Tick()
    {
        _player.Tick();
        foreach (ZombieBehaviour zombie in _zombies)
        {
            zombie.Tick();
        }
    }

    public void FixedTick()
    {
        _player.FixedTick();
        foreach (ZombieBehaviour zombie in _zombies)
        {
            zombie.FixedTick();
        }
    }

    public void OnGameWin() => _player.Win();

    public void OnLoadNextLevel() => Init();

    public void ResetPlayerController()
    {
        _player.ResetPlayer();
        foreach (ZombieBehaviour zombie in _zombies)
        {
            zombie.ResetZombie();
        }
    }

    public float GetPlayerPositionZ() => _player.GetZPosition();

    public void SetPlayerAB(string? group) => _player.SetAB(group);
}

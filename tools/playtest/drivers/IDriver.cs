namespace GhoulDash.Playtest;

/// <summary>Decides where the finger goes during a run. It may look at the game, and never touches it.</summary>
internal interface IDriver
{
    void Begin(PlayerBehaviour runner, LevelBehaviour level)
    {
    }

    /// <summary>
    /// This frame's drag from where the finger came down: -1 is full left and 1 full right, and more is allowed.
    /// </summary>
    float Steer();
}

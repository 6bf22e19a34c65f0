namespace Tarvex.Generated;

/// <summary>The ids of the game's flow parameters: each is the <see cref="NameHash"/> of its name.</summary>
public static class GameFlowParameters
{
    public const int NextLevel = -1167087755;
    public const int GameWin = -973842369;
    public const int GameLose = 629170959;
    public const int StartGame = 1088952909;
}

namespace Tarvex.Generated;

/// <summary>The ids of the states in the game's flow graph.</summary>
public static class GameStates
{
    public const int MainMenu = 1;
    public const int GameMenu = 2;
    public const int WinMenu = 3;
    public const int LoseMenu = 4;
}

/*
 * Gives the keys by which UIController picks panels to open or close.
 */
namespace GhoulDash;

/// <summary>The game's screens.</summary>
public enum UIType
{
    none,
    mainMenu,
    gameMenu,
    winMenu,
    loseMenu,
    skinShop,
    settingMenu,
    worldTreeMenu,
    honorMenu,
}

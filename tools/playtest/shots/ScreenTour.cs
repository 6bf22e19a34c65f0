/*
 * Walks the menus by tapping named controls and photographs each screen once it is at rest. The
 * taps form one path: a panel is closed before the next is opened, so moving or dropping a tap
 * affects the steps after it. Take begins at the loading screen, while TakeTree and
 * TakeHiddenPanels each start the game at the shared level themselves.
 */
using Tarvex.Configuration;
using Vo;

namespace GhoulDash.Playtest;

/// <summary>The pictures of the screens, as a player some way into the game sees them.</summary>
internal static class ScreenTour
{
    private const int Level = 4;

    public static void Take(Photographer camera)
    {
        // Must come before WaitForMenu, since the loading screen is gone once the menu is up.
        camera.SnapAtRest("loading");
        camera.Player.WaitForMenu();
        VODataManager.instance.SetMoney(2400);
        VODataManager.instance.SetEnergy(86);
        camera.Player.SkipTo(Level);
        camera.SnapAtRest("menu");

        camera.Tap("Shop", "Unlock");
        camera.SnapAtRest("shop");
        camera.Tap("skinShop/Video");
        camera.SnapAtRest("video");
        camera.Tap("VideoCard/Close", "skinItem0", "Back");

        camera.Tap("Honors");
        camera.SnapAtRest("honors");
        camera.Tap("honorMenu/Close", "Settings");
        camera.SnapAtRest("settings");
        camera.Tap("Privacy");
        camera.SnapAtRest("privacy");
        camera.Tap("LegalPage/Ok", "settingMenu/Close");

        camera.Host.PressBack();
        camera.SnapAtRest("quit");
        camera.Tap("Quit/Cancel");
    }

    /// <summary>The empty island, then each stage of the tree with the decorations that come with it.</summary>
    public static void TakeTree(Photographer camera)
    {
        camera.Player.StartAt(Level);
        camera.Tap("WorldTree");
        foreach (int level in (int[])[0, 1, 5, WorldTreeManager.MaxLevel])
        {
            foreach (WtType element in Enum.GetValues<WtType>())
            {
                // Levels carry over between stages and are only raised: an element at 1 is brought
                // up to 5 in the third stage, and stage 0 adds nothing.
                while (WorldTreeManager.instance.GetLv(element) < level)
                {
                    WorldTreeManager.instance.AddLv(element);
                }
            }

            camera.Host.StepSeconds(3);
            camera.SnapAtRest($"tree-{level}");
        }

        camera.Tap("Back");
    }

    /// <summary>What only a test build and one channel show.</summary>
    public static void TakeHiddenPanels(Photographer camera)
    {
        // Set before StartAt, so the test flag and channel are in place when the menu's Developer
        // and Feedback controls are needed.
        LaunchSettings.Current = new LaunchSettings { Partner = new() { IsTest = true, Channel = "vivo" } };
        camera.Player.StartAt(Level);
        camera.Tap("mainMenu/Developer");
        camera.SnapAtRest("developer");
        camera.Tap("Developer/Close", "Settings", "settingMenu/Feedback");
        camera.SnapAtRest("feedback");
    }
}

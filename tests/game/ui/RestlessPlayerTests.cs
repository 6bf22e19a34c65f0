/*
 * Plays the game with random but repeatable input and checks that the player can always get from
 * any state back into a run. Each round makes a series of gestures through Fidget, then
 * FindTheWayToARun looks for a control that leads on, and EndTheRun finishes the run so that the
 * next round starts from its outcome. On the way the open screens are collected, and at the end
 * every screen must have been seen and the host must have logged no error.
 */
using Tarvex.Generated;
using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenRig;
using static Tarvex.Configuration.LaunchSettings;
using UIGraphic = Tarvex.Host.UI.Graphic;

namespace GhoulDash.Game.Tests.UI;

public sealed class RestlessPlayerTests
{
    private const int Rounds = 25;
    /// <summary>
    /// With 25 rounds this makes 1500 gestures for each seed.
    /// </summary>
    private const int GesturesPerRound = 60;

    /// <summary>What leads towards a run, whichever screen is in front.</summary>
    private static readonly string[] WaysOn =
    [
        "VideoCard/Close", "LegalPage/Ok", "Quit/Cancel", "Developer/Close", "Feedback/Ok", "Screens/Close", "Screens/Back",
        "Continue", "winMenu/Video", "Retry", "mainMenu/Start",
    ];

    [Theory]
    [InlineData(1, false, false, "", VideoOutcome.Play)]
    [InlineData(2, true, false, "vivo", VideoOutcome.Fail)]
    [InlineData(3, false, true, "oppo", VideoOutcome.Play)]
    [InlineData(4, false, false, "vivo", VideoOutcome.NotReady)]
    public void Random_taps_drags_and_escapes_break_nothing_and_always_leave_a_way_to_a_run(
        int seed, bool isTest, bool isPingCe, string channel, VideoOutcome videos) =>
        GameRig.Run(() => Build(isTest, isPingCe, channel, videos), rig =>
        {
            // Seeded, so a failing case plays out the same way when it is run again.
            var random = new RandomSource(seed);
            var seen = new HashSet<UIType>();
            for (int round = 0; round < Rounds; round++)
            {
                for (int i = 0; i < GesturesPerRound; i++)
                {
                    Fidget(rig, random);
                    seen.UnionWith(OpenScreens);
                    Assert.True(Wallet.GetMoney() >= 0 && Wallet.GetEnergy() >= 0);
                }

                FindTheWayToARun(rig);
                Assert.Equal(Wallet.GetSoundSetting() != 0, IsMusicAudible);
                EndTheRun(rig, random);
            }

            Assert.Equal(Enum.GetValues<UIType>().Except([UIType.none]), seen.Order());
            Assert.Empty(rig.Host.Errors);
        });

    /// <summary>
    /// The time scale tells a live run from a paused one, which has a scale of 0.
    /// </summary>
    private static bool IsRunning(GameRig rig) => OpenScreens is [UIType.gameMenu] && GameTime.Scale == 1f;

    private static void Fidget(GameRig rig, RandomSource random)
    {
        // The upper bound is exclusive, so values 4 to 19, 16 in 20, tap a control, and each other
        // case has a chance of 1 in 20.
        switch (random.Range(0, 20))
        {
            case 0:
                rig.Host.PressBack();
                break;
            case 1:
                rig.Host.Drag(AnyPoint(random), AnyPoint(random), random.Range(1, 10));
                break;
            case 2:
                rig.Host.Tap(AnyPoint(random));
                break;
            // The guarded case has to stand before the plain one, which then waits only when no
            // run is going.
            case 3 when IsRunning(rig):
                EndTheRun(rig, random);
                break;
            case 3:
                rig.Host.StepSeconds(random.Range(0f, 3.5f));
                break;
            default:
                rig.Host.Tap(AnyControl(random));
                break;
        }

        // From 0 to 15 frames pass, so the next gesture can fall in the middle of a screen change.
        rig.Host.Step(random.Range(0, 16));
    }

    private static Vector2 AnyPoint(RandomSource random) => new Vector2(random.Value(), random.Value()) * Screen.Size;

    /// <summary>Blind taps would mostly start runs, so most are aimed at something small that takes the pointer.</summary>
    private static Vector2 AnyControl(RandomSource random)
    {
        // Anything a quarter of the screen high or more is left out, which drops large areas such
        // as full-screen backgrounds.
        Rect[] controls =
        [
            .. Scenes.FindAll<Canvas>()
                .SelectMany(canvas => canvas.SceneObject.GetAllBelow<UIGraphic>())
                .Where(graphic => graphic is { IsRunning: true, BlocksRays: true })
                .Select(graphic => graphic.UIRect.WorldRect)
                .Where(rect => rect.Height < Screen.Height / 4f),
        ];
        return controls.Length > 0 ? controls[random.Range(0, controls.Length)].Center : AnyPoint(random);
    }

    private static void EndTheRun(GameRig rig, RandomSource random)
    {
        if (random.Value() < 0.5f)
        {
            rig.Kill();
        }
        else
        {
            // Moves the runner straight to the finish line, which wins the run without playing it.
            rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = rig.Level.EndLinePosZ };
        }

        rig.Host.StepUntil(() => rig.State != GameStates.GameMenu);
    }

    private static void FindTheWayToARun(GameRig rig)
    {
        for (int tries = 0; !IsRunning(rig); tries++)
        {
            Assert.True(tries < 30, $"There is no way on from {string.Join(", ", OpenScreens)}.");
            rig.Settle();
            // The order of WaysOn is the order of choice, so dialogs are closed before a screen's
            // own buttons are tried. When nothing is in reach, the next try settles again, which
            // gives late buttons time to come.
            if (WaysOn.SelectMany(FindAll).FirstOrDefault(IsInReach) is { } way)
            {
                rig.Host.Tap(Middle(way));
                rig.Settle();
            }
        }
    }
}

using System.Globalization;
using GhoulDash.Content.Worlds;
using Tarvex.Generated;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

/// <summary>What a player sees of the winner, from the end line to the win screen.</summary>
public sealed class WinShotTests
{
    /// <summary>
    /// Every point of the winner's body, as it is drawn, is in the picture of the real camera on every frame of the swing
    /// round him, and none of it is behind the steel that rises at his back: at the middle and at the edge of the road,
    /// with the pack on his heels, and in real levels.
    /// </summary>
    [Theory]
    [InlineData("alone", 0f)]
    [InlineData("alone", 4.5f)]
    [InlineData("alone", -4.5f)]
    [InlineData("pack behind", 0f)]
    [InlineData("pack behind", 1.5f)]
    [InlineData("day 3", 0f)]
    [InlineData("day 14", 0f)]
    [InlineData("day 23", 0f)]
    public void The_winner_is_seen_whole_and_in_front_of_the_steel_from_the_end_line_to_the_win_screen(string level, float x) =>
        GameRig.Run(rig =>
        {
            if (level.StartsWith("day ", StringComparison.Ordinal))
            {
                rig.LoadStage(int.Parse(level[4..], CultureInfo.InvariantCulture) - 1);
            }
            else
            {
                rig.LoadTrack(40f, level == "alone" ? [] : [Zombies(x, 35, 2), Zombies(x + 0.4f, 31, 3)]);
            }

            Transform shutter = Scenes.FindAll<GateShutter>().Single(gate => gate.IsRunning).Transform;
            Transform runner = rig.Runner.Transform;
            rig.StartRun();
            rig.Runner.Transform.Position = rig.Runner.Transform.Position with { X = x };
            rig.Host.StepUntil(
                () =>
                {
                    rig.Motor.HasShield = true;
                    return rig.Game.inWinRoutine;
                },
                seconds: 90);

            int frame = 0;
            rig.Host.StepUntil(
                () =>
                {
                    List<Vector3> body = Sight.Points(runner);
                    int outside = body.Count(point => !Sight.IsInPicture(point));
                    int behind = body.Count(point => Sight.IsHiddenBy(shutter, point));
                    Assert.True(outside == 0, $"Frame {frame}: {outside} of {body.Count} points of the winner are out of the picture.");
                    Assert.True(behind == 0, $"Frame {frame}: {behind} of {body.Count} points of the winner are behind the steel.");
                    frame++;
                    return rig.State == GameStates.WinMenu;
                },
                seconds: 10);
        });
}

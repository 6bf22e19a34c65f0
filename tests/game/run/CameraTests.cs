/*
 * Follows the camera frame by frame through a climb, a drop and a win. The tests build a short
 * track in GameRig, start a run and step the host, comparing the camera with the drawn runner, the
 * track edges and the gate after each step. A single bad frame therefore fails a test, and not
 * just a bad final position.
 */
using GhoulDash.Content;
using GhoulDash.Content.Levels;
using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Run;

public sealed class CameraTests
{
    private static readonly Vector3 Head = new(0f, 0.9f, 0f);

    // The corners of the near plane stand 0.37 m from the eye; anything much nearer is cut open or fills the picture.
    private const float GateClearance = 0.6f;

    [Theory]
    [InlineData(8f)]
    [InlineData(4f)]
    public void No_wall_hides_the_runner_in_a_climb_or_after_a_drop(float speed) => GameRig.Run(rig =>
    {
        rig.LoadTrack(200f, Pieces.Building(0, 20, width: 12, depth: 10, height: 6), Pieces.Wall(0, 55, width: 12, height: 5));
        rig.StartRun();
        Camera camera = Camera.Main!;

        while (rig.Runner.GetZPosition() < 80f)
        {
            // Set again before each step, so that the motor cannot drift away from the speed under
            // test.
            rig.Motor.CurrentSpeed = speed;
            rig.Host.Step();

            Vector3 head = rig.Runner.Transform.DrawnPosition + Head;
            Assert.False(CameraShots.IsBlocked(camera.Transform.Position, head), $"Hidden at {head}.");
            // Viewport heights run from 0 to 1, so the head must keep 15 percent away from the top
            // and bottom.
            Assert.InRange(camera.WorldToViewport(head).Y, 0.15f, 0.85f);
        }
    });

    [Theory]
    [InlineData(5.3f)]
    [InlineData(-5.3f)]
    [InlineData(0f)]
    public void A_win_at_the_edge_swings_the_camera_over_the_track_and_not_through_the_scenery(float x) => GameRig.Run(rig =>
    {
        rig.LoadTrack(30f);
        rig.StartRun();
        rig.Runner.Transform.Position = rig.Runner.Transform.Position with { X = x };
        Transform camera = Camera.Main!.Transform;
        Transform gate = Assert.Single(Scenes.FindAll<EndLine>()).endLineTransform;
        // Five metres before the end line, so the 240 frames cover the arrival and the swing.
        rig.RunTo(25f);

        for (int frame = 0; frame < 240; frame++)
        {
            Vector3 before = camera.Forward;
            rig.Host.Step();

            Assert.InRange(camera.Position.X, -Track.HalfWidth + 1f, Track.HalfWidth - 1f);
            // Both are unit vectors, so 0.15 allows a turn of about 8.6 degrees in one frame.
            Assert.True(Vector3.Distance(before, camera.Forward) < 0.15f, "The view jumped.");
            float clearance = Clearance.From(camera.Position, gate);
            Assert.True(clearance > GateClearance, $"Frame {frame}: the camera at {camera.Position} is {clearance:F2} m from the gate.");
        }

        // The runner moves towards greater Z, so the camera has ended up looking back along the
        // track.
        Assert.True(camera.Forward.Z < -0.9f);
    });
}

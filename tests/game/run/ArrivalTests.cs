using GhoulDash.Content.Worlds;
using Tarvex.Generated;
using Tarvex.Host.Rendering;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

/// <summary>What a player sees of the pack as the runner reaches the safe zone.</summary>
public sealed class ArrivalTests
{
    private const float EndLine = 40f;

    /// <summary>The middle of a zombie's head, above its feet.</summary>
    private const float HeadHeight = 1.5f;

    /// <summary>How far before the shutter a zombie still counts as being at it.</summary>
    private const float AtTheGate = 1.5f;

    /// <summary>
    /// Zombies met head-on near the gate turn and chase the runner in, a body length or two behind. The shutter has to be
    /// up while the camera, swinging round to the winner, can still see them come up against it.
    /// </summary>
    [Theory]
    [InlineData(0f, 35f)]
    [InlineData(0.3f, 30f)]
    [InlineData(-0.3f, 26f)]
    public void A_pack_on_the_runners_heels_is_seen_held_back_by_the_shutter(float x, float z) => GameRig.Run(rig =>
    {
        rig.LoadTrack(EndLine, Zombies(x, z, 2));
        GateShutter shutter = Assert.Single(Scenes.FindAll<GateShutter>());
        Transform[] zombies = Models(rig);
        rig.StartRun();

        float heldInSight = 0f;
        rig.Host.StepUntil(
            () =>
            {
                AssertNoneIsIn(shutter, zombies);
                bool isHeld = shutter.Raised >= 1f && zombies.Any(zombie => zombie.DrawnPosition.Z > shutter.Face - AtTheGate && IsSeen(zombie, shutter));
                heldInSight += isHeld ? GameTime.UnscaledDelta : 0f;
                return rig.State == GameStates.WinMenu;
            },
            seconds: 30);

        // Long enough to take in at full speed.
        Assert.True(heldInSight > 0.3f, $"The pack is seen held back at the shutter for {heldInSight:F2} s.");
    });

    /// <summary>Whatever the pack does at the gate, none of it is in the picture of the cheer, the stars and the button.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(13)]
    [InlineData(22)]
    public void No_zombie_of_a_real_level_is_seen_in_the_win_shot(int stage) => GameRig.Run(rig =>
    {
        rig.LoadStage(stage);
        GateShutter shutter = Scenes.FindAll<GateShutter>().Single(gate => gate.IsRunning);
        Transform[] zombies = Models(rig);
        rig.StartRun();
        rig.Host.StepUntil(
            () =>
            {
                rig.Motor.HasShield = true;
                return rig.State == GameStates.WinMenu;
            },
            seconds: 90);

        int atTheGate = 0;
        for (int frame = 0; frame < 3 * GameTime.FrameRate; frame++)
        {
            rig.Host.Step();
            AssertNoneIsIn(shutter, zombies);
            Assert.DoesNotContain(zombies, zombie => IsSeen(zombie, shutter));
            atTheGate = Math.Max(atTheGate, zombies.Count(zombie => zombie.DrawnPosition.Z > shutter.Face - AtTheGate));
        }

        Assert.True(atTheGate > 0, "No zombie came to the gate.");
    });

    private static Transform[] Models(GameRig rig) => [.. rig.Zombies.Select(zombie => zombie.Transform.FindChild("Model")!)];

    private static void AssertNoneIsIn(GateShutter shutter, Transform[] zombies)
    {
        if (shutter.Raised <= 0f)
        {
            return;
        }

        foreach (Transform zombie in zombies.Where(zombie => zombie.DrawnPosition.Z > shutter.Face - AtTheGate))
        {
            float front = Foremost(zombie);
            Assert.True(front < shutter.Face, $"A zombie is drawn {front - shutter.Face:F2} m into the shutter.");
        }
    }

    /// <summary>Whether the camera sees a zombie's head, over the top of the shutter or from the zombie's own side of it.</summary>
    private static bool IsSeen(Transform zombie, GateShutter shutter)
    {
        Camera camera = Camera.Main!;
        Vector3 eye = camera.Transform.Position;
        Vector3 head = zombie.DrawnPosition + (Axes.Up * HeadHeight);
        if (camera.WorldToViewport(head) is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
        {
            return false;
        }

        float share = (shutter.Face - eye.Z) / (head.Z - eye.Z);
        return share is <= 0f or >= 1f || float.Lerp(eye.Y, head.Y, share) > shutter.Top;
    }

    /// <summary>The greatest Z of the zombie as it is drawn, claws and all.</summary>
    private static float Foremost(Transform zombie)
    {
        SkinnedMeshRenderer drawn = zombie.Get<SkinnedMeshRenderer>()!;
        ReadOnlySpan<Matrix4x4> bones = drawn.Bones.GetBoneMatrices();
        Matrix4x4 world = zombie.DrawnMatrix;
        float most = float.NegativeInfinity;
        foreach (Vertex vertex in drawn.Mesh!.Geometry.Vertices)
        {
            most = MathF.Max(most, Vector3.Transform(Vector3.Transform(vertex.Position, bones[vertex.Bone]), world).Z);
        }

        return most;
    }
}

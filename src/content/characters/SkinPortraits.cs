using GhoulDash.Content.Modelling;
using Tarvex.Host.Animation;
using Tarvex.Host.Images;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>The shop's icons: each skin's own model, waving. Nothing is painted until an icon is drawn.</summary>
public static class SkinPortraits
{
    private static readonly Sprite[] Icons =
        [.. Enumerable.Range(0, RunnerLook.SkinCount).Select(skin => new Sprite(new Likeness(skin)))];

    /// <summary>The wave of the idle clip, with the head enlarged so that a face can be read at an icon's size.</summary>
    private static readonly AnimationClip Greeting = new("Greeting", 1f)
    {
        Pose = (phase, pose) =>
        {
            RunnerClips.Idle.Pose?.Invoke(phase, pose);
            pose[Rig.Head].Scale *= 1.4f;
            pose[Rig.UpperArm(1)].Offset.X += 0.08f;
        },
    };

    public static Sprite Of(int skin) => Icons[skin];

    private sealed class Likeness(int skin) : IArtwork
    {
        private const float WavingPhase = 0.2f;
        private const float OutlineShare = 0.016f;

        public Vector2 Size => new(128f);

        public Texture Paint(int width, int height, float scale)
        {
            int side = Math.Max(width, height);
            return new Portrait { Size = side, Yaw = -14f, Margin = 0f, Outline = side * OutlineShare }.Draw(Modeller.Build(Pose));
        }

        private void Pose(Modeller m)
        {
            foreach (Mesh piece in RunnerSkins.Accessories.Where(_ => skin == 0).Prepend(RunnerSkins.All[skin]))
            {
                m.Include(Statue.Of(piece.Geometry, Greeting, WavingPhase));
            }
        }
    }
}

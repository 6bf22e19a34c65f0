using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>The shop's icons: each skin's own model, waving. Nothing is painted until an icon is drawn.</summary>
public static class SkinPortraits
{
    private static readonly Sprite[] Icons =
        [.. Enumerable.Range(0, RunnerLook.SkinCount).Select(skin => new Sprite(new Likeness(skin)))];

    public static Sprite Of(int skin) => Icons[skin];

    private sealed class Likeness(int skin) : IArtwork
    {
        private const float WavingPhase = 0.2f;
        private const float OutlineShare = 0.016f;

        public Vector2 Size => new(128f);

        public Texture Paint(int width, int height, float scale)
        {
            int side = Math.Max(width, height);
            return new Portrait { Size = side, Yaw = -14f, Pitch = 6f, Outline = side * OutlineShare }.Draw(Modeller.Build(Pose));
        }

        private void Pose(Modeller m)
        {
            foreach (Mesh piece in RunnerSkins.Accessories.Where(_ => skin == 0).Prepend(RunnerSkins.All[skin]))
            {
                m.Include(Statue.Of(piece.Geometry, RunnerClips.Idle, WavingPhase));
            }
        }
    }
}

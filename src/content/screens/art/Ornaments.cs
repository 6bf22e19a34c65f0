using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>Light, shade and glitter. The white ones are tinted by their images.</summary>
internal static class Ornaments
{
    /// <summary>White at the bottom, clear at the top.</summary>
    public static Sprite Fade { get; } = Haze(2, 64, point => 1f - Scalar.Smooth((point.Y + 1f) / 2f));

    /// <summary>Clear in the middle and white toward the edges, with an uneven rim.</summary>
    public static Sprite Vignette { get; } = Haze(90, 160, point =>
    {
        float angle = MathF.Atan2(point.Y, point.X);
        float reach = (point * point).Length() + (0.035f * MathF.Sin(angle * 9f)) + (0.025f * MathF.Sin((angle * 17f) + 1f));
        return Scalar.Smooth(Scalar.Progress(0.32f, 1.2f, reach));
    });

    public static Sprite Rays { get; } = Haze(256, 256, point =>
    {
        float beam = Scalar.Smooth(0.5f + (MathF.Sin(MathF.Atan2(point.Y, point.X) * 12f) * 3f * point.Length()));
        float falloff = 1f - Scalar.Smooth(point.Length());
        return falloff * Scalar.Mix(falloff * 0.6f, 1f, beam);
    });

    public static Sprite Sparkle { get; } = Artwork.Icon(easel => easel.Fill(Star(4, 46, 13).Grown(2), Color.White));

    public static Sprite Scrap { get; } = Artwork.Surface(easel => easel.Fill(Surfaces.Inset(easel, 1f, 4f), Color.White));

    /// <summary>One step of a level meter.</summary>
    public static Sprite Pip(Tone tone) => Artwork.Surface(easel => easel
        .Fill(Surfaces.Inset(easel, 0.5f, 9f), Color.Mix(tone.Deep, Palette.Contour, 0.55f))
        .Solid(Surfaces.Inset(easel, 3f, 6.5f), tone));

    public static Sprite EmptyPip { get; } = Artwork.Surface(easel => easel
        .Fill(Surfaces.Inset(easel, 1f, 8f), Tone.Cream.Deep)
        .Fill(Surfaces.Inset(easel, 1f, 8f, top: 4f), Color.Mix(Tone.Cream.Deep, Tone.Cream.Main, 0.45f)));

    /// <summary>The frame around the chosen one of several tiles.</summary>
    public static Sprite Halo { get; } = Artwork.Surface(easel => easel
        .Fill(Surfaces.Inset(easel, 8f, 22f).Edge(15f), Palette.Contour)
        .Fill(Surfaces.Inset(easel, 8f, 22f).Edge(8.5f), Tone.Gold.Face));

    /// <summary>Covers a tile, to be tinted.</summary>
    public static Sprite Cover { get; } = Artwork.Surface(easel => easel.Fill(Surfaces.Inset(easel, 1f, 24f), Color.White));

    private static Sprite Haze(int width, int height, Func<Vector2, float> density) =>
        new(new HazeArtwork(new(width, height), density));

    /// <summary>White of varying density over -1 to 1, with so little detail that one small picture serves every size.</summary>
    private sealed class HazeArtwork(Vector2 size, Func<Vector2, float> density) : IArtwork
    {
        public Vector2 Size => size;

        public bool IsSoft => true;

        public Texture Paint(int width, int height, float scale)
        {
            var texture = new Texture(width, height);
            for (int i = 0; i < texture.Pixels.Length; i++)
            {
                Vector2 point = (new Vector2((i % width) + 0.5f, (i / width) + 0.5f) * 2f / new Vector2(width, height)) - Vector2.One;
                texture.Pixels[i] = (Color.White with { A = density(point) }).ToByteColor();
            }

            return texture;
        }
    }
}

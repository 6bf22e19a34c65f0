using Tarvex.Host.Images;

namespace GhoulDash.Content.Effects;

/// <summary>The textures that steer the dissolve and the deform effect.</summary>
public static class EffectMasks
{
    private const int Side = 128;
    private const int Waves = 14;
    private const int MostCrests = 5;

    /// <summary>Soft blotches that tile, different in each of red, green and blue.</summary>
    public static Texture Clouds => field ??= PaintClouds();

    private static Texture PaintClouds()
    {
        var random = new RandomSource(0);
        (Vector3[] red, Vector3[] green, Vector3[] blue) = (DrawWaves(random), DrawWaves(random), DrawWaves(random));
        var texture = new Texture(Side, Side) { Name = nameof(Clouds) };
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            var point = new Vector3(i % Side / (float)Side, i / Side / (float)Side, 1f);
            texture.Pixels[i] = new Color(Shade(red, point), Shade(green, point), Shade(blue, point)).ToByteColor();
        }

        return texture;
    }

    /// <summary>Each is a whole number of crests along X and along Y, which makes it tile, and a phase.</summary>
    private static Vector3[] DrawWaves(RandomSource random) =>
    [
        .. Enumerable.Range(0, Waves)
            .Select(_ => new Vector3(random.Range(-MostCrests, MostCrests + 1), random.Range(1, MostCrests + 1), random.Value())),
    ];

    private static float Shade(Vector3[] waves, Vector3 point) =>
        0.5f + (0.5f * MathF.Tanh(waves.Sum(wave => float.SinPi(2f * Vector3.Dot(wave, point))) / MathF.Sqrt(Waves)));
}

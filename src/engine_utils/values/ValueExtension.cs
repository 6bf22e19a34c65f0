using System.Globalization;
using Tarvex.Host.Images;

namespace Tarvex.Tools.Extensions;

/// <summary>Small functions of numbers, vectors, rectangles and bytes, and tweens that count a value up or down.</summary>
public static partial class ValueExtension
{
    private const int LargestPowerOf2 = 1 << 30;

    private static readonly Vector2 centeredPivot = new(0.5f);

    public static Vector2 RadianToVector2(this float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static Vector2 DegreeToVector2(this float degrees) => float.DegreesToRadians(degrees).RadianToVector2();

    public static bool AlmostEqual(this float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees)
    {
        Vector2 turn = degrees.DegreeToVector2();
        return new Vector2((turn.X * vector.X) - (turn.Y * vector.Y), (turn.X * vector.Y) + (turn.Y * vector.X));
    }

    /// <inheritdoc cref="Random(Vector2, float, float)"/>
    public static Vector2 Random(this Vector2 vector, float range) => vector.Random(range, range);

    /// <summary>A vector within the range of the origin on each axis; the vector that it is called on plays no part.</summary>
    public static Vector2 Random(this Vector2 vector, float rangeX, float rangeY) =>
        new(GlobalRandom.Range(-MathF.Abs(rangeX), MathF.Abs(rangeX)), GlobalRandom.Range(-MathF.Abs(rangeY), MathF.Abs(rangeY)));

    /// <summary>Scales about the centre.</summary>
    public static Rect Rescaled(this Rect rect, float multiplier) =>
        new(rect.Min + (rect.Size * (1f - multiplier) * 0.5f), rect.Size * multiplier);

    /// <summary>Moves every edge outward.</summary>
    public static Rect WithPadding(this Rect rect, int padding) =>
        new(rect.Min - new Vector2(padding), rect.Size + new Vector2(2f * padding));

    /// <summary>Reads bytes written as "0A-FF-10".</summary>
    public static byte[] ToByteArray(this string text) =>
        Array.ConvertAll(text.Split('-'), piece => byte.Parse(piece, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    /// <summary>The image at its own size; a blank texture of the given size when the bytes are no image.</summary>
    public static Texture ToTexture2D(this byte[] bytes, int width, int height) => Png.Decode(bytes) ?? new Texture(width, height);

    public static Sprite ToSprite(this byte[] bytes, int width, int height) =>
        new(bytes.ToTexture2D(width, height), new Rect(0f, 0f, width, height), centeredPivot);

    /// <summary>The smallest power of two that is not below the value.</summary>
    /// <exception cref="ArgumentOutOfRangeException">That power does not fit an int.</exception>
    public static int GetClosestPowerOf2(this int value)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, LargestPowerOf2);
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(value, 1));
    }
}

using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>
/// The skeleton that every character shares. Models stand on y = 0, face +z and are built with hanging arms. A side is 1
/// for the right and -1 for the left.
/// </summary>
internal static class Rig
{
    /// <summary>Between the feet: squashes and stretches the whole figure.</summary>
    public const int Root = 0;

    /// <summary>At the centre of mass: flips and spins the whole figure.</summary>
    public const int Body = 1;

    public const int Hips = 2;
    public const int Chest = 3;
    public const int Head = 4;
    public const int Eyes = 5;
    public const int Brows = 6;
    public const int Mouth = 7;

    /// <summary>The crosses of a knocked-out face, which wait inside the head.</summary>
    public const int Crosses = 8;

    /// <summary>What wobbles on top of the head: a quiff, an aerial, the tip of a hat.</summary>
    public const int Topknot = 9;

    /// <summary>What hangs from the back of the head and streams in the wind.</summary>
    public const int Tail = 10;

    /// <summary>What hangs from the shoulders and streams in the wind.</summary>
    public const int Cape = 11;

    /// <summary>What bounces on the back.</summary>
    public const int Pack = 12;

    /// <summary>The length of a thigh, and of a shin.</summary>
    public const float LegBone = 0.26f;

    /// <summary>How deep the crosses lie under the face.</summary>
    public const float CrossDepth = 0.12f;

    private const int RightLimbs = 13;
    private const int LeftLimbs = 18;

    public static ReadOnlySpan<int> Sides => [1, -1];

    public static Vector3 HipsPivot => new(0f, 0.68f, 0f);

    public static Vector3 Shoulder => new(0.29f, 1.01f, 0f);

    public static Vector3 Elbow => new(0.29f, 0.81f, 0f);

    public static Vector3 Wrist => new(0.29f, 0.65f, 0f);

    public static Vector3 Hip => new(0.135f, 0.66f, 0f);

    public static Vector3 Knee => Hip + (Axes.Down * LegBone);

    public static Vector3 Ankle => Knee + (Axes.Down * LegBone);

    public static Skeleton Skeleton { get; } = new(
    [
        new(-1, Vector3.Zero),
        new(Root, new(0f, 0.95f, 0f)),
        new(Body, HipsPivot),
        new(Hips, new(0f, 0.74f, 0f)),
        new(Chest, new(0f, 1.14f, 0f)),
        new(Head, new(0f, 1.4f, 0.3f)),
        new(Head, new(0f, 1.55f, 0.3f)),
        new(Head, new(0f, 1.27f, 0.3f)),
        new(Head, new(0f, 1.4f, 0.3f)),
        new(Head, new(0f, 1.76f, 0f)),
        new(Head, new(0f, 1.62f, -0.38f)),
        new(Chest, new(0f, 1.08f, -0.2f)),
        new(Chest, new(0f, 1.06f, -0.2f)),
        .. Limbs(1),
        .. Limbs(-1),
    ]);

    public static int UpperArm(int side) => side > 0 ? RightLimbs : LeftLimbs;

    public static int Forearm(int side) => UpperArm(side) + 1;

    public static int Thigh(int side) => UpperArm(side) + 2;

    public static int Shin(int side) => UpperArm(side) + 3;

    public static int Foot(int side) => UpperArm(side) + 4;

    /// <summary>A point of the right half of the body, moved to that side.</summary>
    public static Vector3 On(this Vector3 point, int side) => point with { X = point.X * side };

    private static Joint[] Limbs(int side) =>
    [
        new(Chest, Shoulder.On(side)),
        new(UpperArm(side), Elbow.On(side)),
        new(Hips, Hip.On(side)),
        new(Thigh(side), Knee.On(side)),
        new(Shin(side), Ankle.On(side)),
    ];
}

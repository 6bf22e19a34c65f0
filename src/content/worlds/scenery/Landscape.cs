using GhoulDash.Content.Levels;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// The meshes of one world. Each list is repeated along the track; as their lengths differ, a view seldom returns.
/// </summary>
internal sealed record Landscape
{
    public const float StretchLength = 24f;
    public const float HalfWidth = Track.HalfWidth;

    /// <summary>How far the land reaches from the track's edge: beyond it, the fog hides everything.</summary>
    public const float PlotDepth = 54f;

    public static Vector2 RoadArea => new(HalfWidth * 2f, StretchLength);

    /// <summary>Stretches of the track's floor, centred on the origin. The runner starts in the middle of the first.</summary>
    public required Mesh[] Roads { get; init; }

    public required Plot[] Left { get; init; }

    public required Plot[] Right { get; init; }

    /// <summary>The light that the lamps of any plot shed at night.</summary>
    public required Mesh Lamplight { get; init; }

    /// <summary>What closes the track behind the start, in the world's own space. The menus look at it.</summary>
    public required Mesh Backdrop { get; init; }

    /// <summary>A ring around the camera; see <see cref="Skylines"/>.</summary>
    public required Mesh Skyline { get; init; }

    /// <summary>A mesh whose chance details follow from its name, so that they are the same in every run.</summary>
    public static Mesh Piece(string name, Action<Modeller, RandomSource> model, float groundShade = 1.2f) =>
        Modeller.Mesh(
            name, m => model(m, new RandomSource(name.Aggregate(0, (seed, letter) => (seed * 31) + letter))), groundShade);
}

/// <summary>
/// A piece of land beside the track, modelled as seen from it: x runs along the track and z leads away from its edge.
/// </summary>
/// <param name="Near">What stands close to the track and casts shadows.</param>
/// <param name="Far">The ground, and all that is further off.</param>
/// <param name="AddLife">Adds what moves; see <see cref="Ambience"/>.</param>
internal sealed record Plot(Mesh Near, Mesh Far, Action<SceneObject>? AddLife = null);

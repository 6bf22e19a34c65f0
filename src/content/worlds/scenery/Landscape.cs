using GhoulDash.Content.Modelling;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// The meshes of one world. Each list is repeated along the track; as their lengths differ, the same view seldom returns.
/// </summary>
/// <param name="Roads">Stretches of the track's floor, centred on the origin.</param>
/// <param name="Left">Plots beside the track, modelled as seen from it: x runs along the track and z leads away from its edge.</param>
/// <param name="Backdrop">What closes the track behind the start, in the world's own space. The menus look at it.</param>
internal sealed record Landscape(Mesh[] Roads, Plot[] Left, Plot[] Right, Mesh Backdrop)
{
    public const float StretchLength = 24f;
    public const float HalfWidth = 6f;

    /// <summary>How far the land reaches from the track's edge: beyond it, the fog hides everything.</summary>
    public const float PlotDepth = 54f;

    public static Vector2 RoadArea => new(HalfWidth * 2f, StretchLength);

    /// <summary>A mesh whose chance details are the same in every run.</summary>
    public static Mesh Piece(string name, Action<Modeller, RandomSource> model) =>
        Modeller.Mesh(name, m => model(m, new RandomSource(name.Aggregate(0, (seed, letter) => (seed * 31) + letter))), groundShade: 1.2f);
}

/// <summary>A piece of land beside the track: what stands close to it and casts shadows, and the ground with all that is far.</summary>
internal sealed record Plot(Mesh Near, Mesh Far);

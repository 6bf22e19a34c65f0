/*
 * Keeps wire spheres in one static list that Collect empties before it has behaviours draw again
 * through OnDrawGizmos.
 */
using System.Runtime.InteropServices;

namespace Tarvex.Host.Rendering;

public readonly record struct WireSphere(Vector3 Center, float Radius, Color Color);

/// <summary>Shapes that explain the scene in the editor. They last one frame.</summary>
public static class Gizmos
{
    private static readonly List<WireSphere> Spheres = [];

    /// <summary>
    /// A view of the list's own memory, not a copy, so finish with it before a sphere is added or
    /// Collect runs.
    /// </summary>
    public static ReadOnlySpan<WireSphere> WireSpheres => CollectionsMarshal.AsSpan(Spheres);

    public static void DrawWireSphere(Vector3 center, float radius, Color color) => Spheres.Add(new WireSphere(center, radius, color));

    internal static void Collect()
    {
        // Comes before the editor check, so that spheres drawn outside the editor cannot pile up
        // either.
        Spheres.Clear();
        if (Application.IsEditor)
        {
            BehaviourLoop.TellAll(static behaviour => behaviour.OnDrawGizmos());
        }
    }
}

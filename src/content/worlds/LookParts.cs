/*
 * Extends scene objects with helpers that add a mesh or an endless effect as a child, and
 * dictionaries with a lookup that fills itself. The two scene helpers return the new child, not
 * the parent, so callers can attach more to it.
 */
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>The steps that every look is put together from.</summary>
internal static class LookParts
{
    public static SceneObject AddMesh(
        this SceneObject parent, Mesh mesh, Vector3 position = default, bool castsShadow = false, Material? material = null)
    {
        SceneObject child = parent.AddChild(mesh.Name, position);
        child.Add(new MeshRenderer { Mesh = mesh, CastsShadow = castsShadow, Material = material ?? Material.Default });
        return child;
    }

    /// <summary>Adds an effect that plays for as long as it is shown.</summary>
    public static SceneObject AddLoop(this SceneObject parent, string name, ParticleEffect effect, Vector3 position = default)
    {
        SceneObject child = parent.AddChild(name, position);
        // The most particles alive at once, plus one for the dropped fraction: a rate of 14 and a
        // longest life of 3.5 give 50.
        int capacity = (int)(effect.Rate * effect.Lifetime.Max) + 1;
        child.Add(
            new ParticleSystem(effect with { Duration = float.PositiveInfinity, Capacity = capacity }) { PlayOnEnable = true });
        return child;
    }

    /// <summary>
    /// Runs make only when the key is missing. If make throws, nothing is stored and the next call
    /// tries again.
    /// </summary>
    public static TValue GetOrMake<TKey, TValue>(this Dictionary<TKey, TValue> cache, TKey key, Func<TValue> make)
        where TKey : notnull => cache.TryGetValue(key, out TValue? value) ? value : cache[key] = make();
}

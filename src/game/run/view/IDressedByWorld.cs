namespace GhoulDash;

/// <summary>A part of a level whose look follows the world that is shown.</summary>
public interface IDressedByWorld
{
    /// <summary>Makes ready, without showing it, the look that it takes on once that world is shown.</summary>
    /// <param name="world">One of the <see cref="WorldManager"/>'s children.</param>
    void DressAhead(SceneObject world);
}

using GhoulDash.Content.Levels;
using Tarvex.Host.Physics;

namespace GhoulDash.Content;

/// <summary>
/// The physical ground rules of a run: gravity, who blocks whom, the floor, the side walls and the characters'
/// bodies.
/// </summary>
internal static class TrackPhysics
{
    /// <summary>Makes a jump 1.7 high and 5.7 long, with its peak at the wall that set it off.</summary>
    private const float Gravity = 30f;

    private const float CharacterHeight = 1.8f;
    private const float Thickness = 4f;
    private const float WallHeight = 40f;

    /// <summary>How far the floor and the walls reach before the start and beyond the furthest end line.</summary>
    private const float RunOff = 60f;

    /// <summary>From a character's origin to the middle of its body.</summary>
    public static Vector3 Chest => Axes.Up * ((CharacterHeight / 2f) - Track.OriginHeight);

    public static void AddTo(SceneObject parent)
    {
        PhysicsWorld.Gravity = Gravity;

        // A crowd would stop the runner dead: the two meet through triggers and overlaps alone.
        PhysicsWorld.IgnoreCollisions(Layers.Player, Layers.Zombie);
        PhysicsWorld.IgnoreCollisions(Layers.Player, Layers.ZombieFence);

        // One box for all levels, because a seam in the floor is a bump.
        float wallX = Track.HalfWidth + (Thickness / 2f);
        AddSlab(parent, "Floor", Layers.Ground, new(0f, -Thickness / 2f), new(Track.Width + (2f * Thickness), Thickness));
        AddSlab(parent, "Left wall", Layers.SideWall, new(-wallX, 0f), new(Thickness, WallHeight));
        AddSlab(parent, "Right wall", Layers.SideWall, new(wallX, 0f), new(Thickness, WallHeight));
    }

    public static Body AddBody(SceneObject character, int layer)
    {
        character.Layer = layer;
        character.Add(new CapsuleCollider { Radius = Track.CharacterRadius, Height = CharacterHeight, Center = Chest });
        return character.Add<Body>();
    }

    private static void AddSlab(SceneObject parent, string name, int layer, Vector2 middle, Vector2 crossSection)
    {
        SceneObject slab = parent.AddChild(name, new Vector3(middle, Track.LongestRun / 2f));
        slab.Layer = layer;
        slab.Add(new BoxCollider { Size = new Vector3(crossSection, Track.LongestRun + (2f * RunOff)) });
    }
}

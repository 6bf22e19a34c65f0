using GhoulDash.Content.Worlds;

namespace GhoulDash.Content.Levels;

/// <summary>Something in a chunk. X is its middle; Z is its near edge, measured from the start of the chunk.</summary>
internal abstract record Piece(float X, float Z);

/// <summary>A piece that covers a rectangle of the track.</summary>
internal abstract record Patch(float X, float Z, float Width, float Depth) : Piece(X, Z)
{
    public float Left => X - (Width / 2f);

    public float Right => X + (Width / 2f);

    public float End => Z + Depth;

    public float MiddleZ => Z + (Depth / 2f);

    public bool Covers(float x, float z) => x >= Left && x <= Right && z >= Z && z <= End;
}

/// <summary>A patch that stands on the floor and is run on.</summary>
internal abstract record Solid(float X, float Z, float Width, float Height, float Depth) : Patch(X, Z, Width, Depth)
{
    public Vector3 Size => new(Width, Height, Depth);

    public virtual float HeightAt(float z) => Height;
}

internal sealed record Obstacle(ObstacleKind Kind, float X, float Z, float Width, float Height, float Depth)
    : Solid(X, Z, Width, Height, Depth);

internal sealed record Ramp(float Z, float Height, float Depth, bool Rises) : Solid(0f, Z, Track.Width, Height, Depth)
{
    public override float HeightAt(float z) => Height * (Rises ? z - Z : End - z) / Depth;
}

internal sealed record Hazard(DamageType Type, float X, float Z, float Width, float Depth) : Patch(X, Z, Width, Depth);

/// <summary>Turns out to be a power-up or energy, with even odds.</summary>
internal sealed record PickupSpot(float X, float Z) : Piece(X, Z);

/// <summary>Sure energy, which also points out a good line.</summary>
internal sealed record EnergyCell(float X, float Z) : Piece(X, Z);

/// <summary>Zombies round a point. They run at the runner from 30 away, and so meet it some 11 before this place.</summary>
internal sealed record Pack(float X, float Z, int Count) : Piece(X, Z)
{
    private const float Spacing = 0.75f;
    private const float GoldenAngle = 2.39996f;

    /// <summary>Each zombie's X and Z, on a spiral that looks unplanned and keeps them apart.</summary>
    public IEnumerable<(float X, float Z)> Places =>
        from i in Enumerable.Range(0, Count)
        let radius = i == 0 ? 0f : Spacing * MathF.Sqrt(i + 1)
        select (X + (radius * MathF.Cos(i * GoldenAngle)), Z + (radius * MathF.Sin(i * GoldenAngle)));
}

/// <summary>The gate of the safe zone, on the end line.</summary>
internal sealed record Finish(float Z) : Piece(0f, Z);

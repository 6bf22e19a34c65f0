namespace GhoulDash.Content.Levels;

/// <summary>One stretch of track as data. Zombies, pickups and hazards stand on whatever is beneath them.</summary>
internal sealed record ChunkPlan(string Name, float Length, IReadOnlyList<Piece> Pieces)
{
    public IEnumerable<Solid> Solids => Pieces.OfType<Solid>();

    public float HeightAt(float x, float z) =>
        Solids.Where(solid => solid.Covers(x, z)).Select(solid => solid.HeightAt(z)).DefaultIfEmpty().Max();

    /// <summary>The point of the ground there, in the chunk's space.</summary>
    public Vector3 GroundAt(float x, float z) => new(x, HeightAt(x, z), z);
}

/// <summary>A hand-made level: its chunks in order, of which the last has the <see cref="Finish"/>.</summary>
internal sealed record LevelPlan(string Name, IReadOnlyList<ChunkPlan> Chunks);

using GhoulDash.Content.Worlds;

namespace GhoulDash.Content.Levels;

/// <summary>
/// What a track has to be like for nobody to get stuck in it, fall out of it, or be left without a fair way
/// through.
/// </summary>
internal static class TrackRules
{
    private const float LowestBox = 0.8f;
    private const float ShallowestBox = 1.5f;
    private const float NarrowestGap = 1.5f;
    private const float NearestRows = 4f;

    /// <summary>A runner would climb 40°, but from about 17° it mistakes a slope for an edge and hops down it.</summary>
    private const float SteepestRampDegrees = 16f;

    private const float ShortestRunSeconds = 20f;
    private const float LongestRunSeconds = 60f;
    private const float Tolerance = 0.01f;

    /// <summary>Seconds from the start in which nobody can be struck, whatever line the runner takes.</summary>
    public const float GraceSeconds = 2f;

    /// <summary>Every fault of a chunk, each as a line that names the chunk, the piece and the rule.</summary>
    public static IEnumerable<string> Check(ChunkPlan chunk) =>
        from piece in chunk.Pieces
        from fault in FaultsOf(piece, chunk)
        select FormattableString.Invariant($"{chunk.Name}: the {piece.GetType().Name} at ({piece.X}, {piece.Z}) {fault}.");

    /// <summary>The faults of a level as a whole, given the runner's full speed.</summary>
    public static IEnumerable<string> Check(LevelPlan level, float speed)
    {
        if (level.Chunks[^1].Pieces.OfType<Finish>().FirstOrDefault() is not { } finish)
        {
            yield return $"{level.Name}: the last chunk has no finish.";
            yield break;
        }

        float endLine = level.Chunks.SkipLast(1).Sum(chunk => chunk.Length) + finish.Z;
        if (endLine > Track.LongestRun || endLine / speed is < ShortestRunSeconds or > LongestRunSeconds)
        {
            yield return FormattableString.Invariant($"{level.Name}: a run of {endLine} is too short or too long.");
        }

        (float behind, float ahead) = GraceReach(speed);
        float start = 0f;
        foreach (ChunkPlan chunk in level.Chunks)
        {
            foreach ((float x, float z) in chunk.Pieces.OfType<Pack>().SelectMany(pack => pack.Places))
            {
                if (start + z > -behind && start + z < ahead)
                {
                    yield return FormattableString.Invariant(
                        $"{level.Name}: the zombie at ({x}, {z}) of {chunk.Name} can strike within {GraceSeconds} s of the start.");
                }
            }

            start += chunk.Length;
        }
    }

    /// <summary>
    /// How far behind and ahead of the start line a zombie has to wait so that, from rest, it cannot bring the runner within
    /// the range of its attack during the grace, on any line. The runner is taken at full speed from the start; X is left out,
    /// as the runner may steer straight at a zombie.
    /// </summary>
    /// <remarks>
    /// A zombie ahead chases from its first frame, gathering speed up to its limit while ahead. One behind gathers speed
    /// without limit here, and has to outrun a runner who is already at full speed.
    /// </remarks>
    public static (float Behind, float Ahead) GraceReach(float speed)
    {
        var motor = new ZombieMotor();
        float reach = ZombieBehaviour.AttackRange + Track.CharacterRadius;
        float gain = motor._acceleration / GameTime.DefaultPhysicsStep;
        float rush = gain * GraceSeconds * GraceSeconds / 2f;
        float topAhead = motor._moveSpeed;
        float secondsToTop = topAhead / gain;
        float rushAhead = secondsToTop >= GraceSeconds
            ? rush
            : (topAhead * secondsToTop / 2f) + (topAhead * (GraceSeconds - secondsToTop));
        return (reach + MathF.Max(0f, rush - (speed * GraceSeconds)), (speed * GraceSeconds) + rushAhead + reach);
    }

    private static IEnumerable<string> FaultsOf(Piece piece, ChunkPlan chunk) =>
        from rule in piece switch
        {
            Obstacle obstacle => RulesOf(obstacle).Concat(SpacingRulesOf(obstacle, chunk)),
            Ramp ramp => RulesOf(ramp, chunk).Concat(SpacingRulesOf(ramp, chunk)),
            Hazard hazard => RulesOf(hazard, chunk),
            Pack pack => RulesOf(pack, chunk),
            _ => [new Rule(MathF.Abs(piece.X) < Track.HalfWidth && piece.Z >= 0f && piece.Z <= chunk.Length, "is off the track")],
        }
        where !rule.Holds
        select rule.Fault;

    private static IEnumerable<Rule> RulesOf(Obstacle box)
    {
        yield return new(box is { Height: >= LowestBox, Depth: >= ShallowestBox }, "is too low or too shallow to be felt");
        yield return new(
            box.Kind != ObstacleKind.Crates || (box.Width % Cargo.CrateSize == 0f && box.Depth % Cargo.CrateSize == 0f),
            "is not whole crates");
        yield return new(
            IsFairGap(Track.HalfWidth + box.Left) && IsFairGap(Track.HalfWidth - box.Right),
            "leaves a slot at a side wall or cuts it");
    }

    private static IEnumerable<Rule> RulesOf(Ramp ramp, ChunkPlan chunk)
    {
        yield return new(float.RadiansToDegrees(MathF.Atan2(ramp.Height, ramp.Depth)) <= SteepestRampDegrees, "is too steep");

        // The runner never jumps at a ramp, so it would stop dead at a bare high end.
        bool isBacked = chunk.Solids.Any(
            solid => solid.Width == Track.Width && IsZero(solid.End - ramp.Z) && solid.HeightAt(solid.End) >= ramp.Height);
        yield return new(ramp.Rises || isBacked, "does not lead down from a roof of full width");
    }

    private static IEnumerable<Rule> SpacingRulesOf(Solid solid, ChunkPlan chunk)
    {
        yield return new(
            solid.Z >= NearestRows / 2f && solid.End <= chunk.Length - (NearestRows / 2f), "is too near the next chunk");
        foreach (Solid other in chunk.Solids.Where(other => !ReferenceEquals(other, solid)))
        {
            (float across, float along) = Gaps(solid, other);
            yield return new(across > -Tolerance || along > -Tolerance, "overlaps another");
            yield return new(along > Tolerance || across < 0f || IsFairGap(across), "leaves a slot beside another");
            yield return new(
                along < Tolerance || along > NearestRows - Tolerance || across >= NarrowestGap, "is too near another row");
        }
    }

    private static IEnumerable<Rule> RulesOf(Hazard hazard, ChunkPlan chunk)
    {
        yield return new(
            IsWithinWalls(hazard.Left) && IsWithinWalls(hazard.Right) && hazard.Z >= 0f && hazard.End <= chunk.Length,
            "is off the track");

        float ground = chunk.HeightAt(hazard.X, hazard.MiddleZ);
        yield return new(
            chunk.Solids.Where(solid => Gaps(hazard, solid) is ( < -Tolerance, < -Tolerance))
                .All(solid => solid is Obstacle && solid.Height == ground),
            "is not on level ground");

        float covered = chunk.Pieces.OfType<Hazard>().Where(other => Gaps(hazard, other).Along < 0f).Sum(other => other.Width);
        yield return new(Track.Width - covered >= 2f * NarrowestGap, "leaves no way round");
    }

    private static IEnumerable<Rule> RulesOf(Pack pack, ChunkPlan chunk)
    {
        yield return new(
            pack.Places.All(place => IsWithinWalls(MathF.Abs(place.X) + Track.CharacterRadius)), "has a zombie in a side wall");
        yield return new(
            !pack.Places.Any(place => chunk.Solids.Any(solid => IsEmbedded(place, solid))), "has a zombie in an obstacle");

        bool IsEmbedded((float X, float Z) place, Solid solid) =>
            solid is Obstacle
            && solid.Height > chunk.HeightAt(place.X, place.Z)
            && MathF.Abs(place.X - solid.X) < (solid.Width / 2f) + Track.CharacterRadius
            && MathF.Abs(place.Z - solid.MiddleZ) < (solid.Depth / 2f) + Track.CharacterRadius;
    }

    /// <summary>The free space between two patches on each axis; negative where they share some of it.</summary>
    private static (float Across, float Along) Gaps(Patch a, Patch b) =>
        (MathF.Max(a.Left - b.Right, b.Left - a.Right), MathF.Max(a.Z - b.End, b.Z - a.End));

    private static bool IsFairGap(float gap) => IsZero(gap) || gap > NarrowestGap - Tolerance;

    private static bool IsZero(float length) => MathF.Abs(length) < Tolerance;

    private static bool IsWithinWalls(float x) => MathF.Abs(x) < Track.HalfWidth + Tolerance;

    private readonly record struct Rule(bool Holds, string Fault);
}

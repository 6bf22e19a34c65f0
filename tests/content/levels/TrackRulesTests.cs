/*
 * Holds the game's track chunks and levels to TrackRules, and holds TrackRules to its own
 * promises. Two tests run it over the real content and expect no faults; the other way round, each
 * entry of Faulty goes in as a chunk of its own and must be reported. Reflection compares the
 * chunk classes with their lists, since a chunk missing from All would escape the rule checks as
 * well.
 */
using System.Reflection;
using GhoulDash.Content.Levels;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Content.Tests.Levels;

public sealed class TrackRulesTests
{
    private static readonly float Speed = new PlayerMotor().InitSpeed;

    /// <summary>
    /// Each key does two jobs: it names the test case, and it is the wording that the report must
    /// contain. Rewording a message in TrackRules therefore means renaming its key here.
    /// </summary>
    private static readonly Dictionary<string, Piece[]> Faulty = new()
    {
        ["too low"] = [Barrier(0, 10, 4) with { Height = 0.5f }],
        ["not whole crates"] = [Crates(0, 10, width: 4)],
        ["slot at a side wall"] = [Car(4, 10)],
        ["slot beside another"] = [Car(0, 10), Car(3, 12)],
        ["too near another row"] = [Barrier(0, 10, 4), Barrier(0, 14, 4)],
        ["overlaps another"] = [Bus(0, 10), Car(1, 12)],
        ["too near the next chunk"] = [Bus(0, 30)],
        ["too steep"] = [RampUp(10) with { Depth = 6 }],
        ["does not lead down"] = [Building(0, 4, width: 6, depth: 6), RampDown(10)],
        ["no way round"] = [Fire(-3, 10, 6), Electricity(3, 11, 5)],
        ["not on level ground"] = [Fire(0, 10, 6), Car(3, 10)],
        ["zombie in a side wall"] = [Zombies(5.5f, 10, 4)],
        ["zombie in an obstacle"] = [Bus(0, 10), Zombies(1.6f, 12)],
        ["off the track"] = [Pickup(7, 10)],
    };

    public static TheoryData<string> Faults => [.. Faulty.Keys];

    /// <summary>The classes whose <c>All</c> random levels are chained from.</summary>
    public static TheoryData<Type> Middles => [typeof(EasyChunks), typeof(HardChunks)];

    [Theory]
    [MemberData(nameof(Middles))]
    public void Every_chunk_that_is_described_is_in_its_list_once(Type chunks)
    {
        // The nameof yields just the text "All", so the same lookup also works for HardChunks,
        // which needs a static property of that name.
        var listed = (IReadOnlyList<ChunkPlan>)chunks.GetProperty(nameof(EasyChunks.All))!.GetValue(null)!;
        (string Name, ChunkPlan Plan)[] described =
        [
            .. chunks.GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(property => property.PropertyType == typeof(ChunkPlan))
                .Select(property => (property.Name, (ChunkPlan)property.GetValue(null)!)),
        ];

        // Plans are matched by reference, so an equal copy in the list does not count. A count of
        // 0 means left out and 2 means listed twice; both are named.
        string[] missing =
        [
            .. described.Where(chunk => listed.Count(plan => ReferenceEquals(plan, chunk.Plan)) != 1).Select(chunk => chunk.Name),
        ];

        Assert.NotEmpty(described);
        Assert.True(
            missing.Length == 0,
            $"{string.Join(", ", missing)} must be in {chunks.Name}.All once: one left out is never played or checked.");
        // Once each property is known to be listed exactly once, a longer list can only hold a
        // plan that no property describes.
        Assert.True(described.Length == listed.Count, $"{chunks.Name}.All holds a chunk that is not one of its properties.");
    }

    [Fact]
    public void Every_chunk_keeps_the_rules()
    {
        IEnumerable<ChunkPlan> chunks =
            [.. EasyChunks.All, .. HardChunks.All, .. HandMadeLevels.All.SelectMany(level => level.Chunks)];

        // A chunk that several levels use is checked once for each use, so Distinct keeps its
        // faults from repeating.
        string[] faults = [.. chunks.SelectMany(TrackRules.Check).Distinct()];

        Assert.True(faults.Length == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Every_hand_made_level_and_the_shortest_and_longest_random_ones_last_a_fair_time()
    {
        // Sorted by length, so that the first and last entries give the shortest and longest
        // levels that the templates' chunk counts allow.
        ChunkPlan[] middles = [.. EasyChunks.All.Concat(HardChunks.All).OrderBy(chunk => chunk.Length)];
        LevelPlan[] levels =
        [
            .. HandMadeLevels.All,
            new("Shortest", [EndChunks.Start, .. Enumerable.Repeat(middles[0], LevelTemplates.FewestChunks), EndChunks.SafeZone]),
            new("Longest", [EndChunks.Start, .. Enumerable.Repeat(middles[^1], LevelTemplates.MostChunks), EndChunks.SafeZone]),
        ];

        Assert.Empty(levels.SelectMany(level => TrackRules.Check(level, Speed)));
        // Single demands exactly one fault, so neither level may break a second level rule.
        Assert.Single(TrackRules.Check(new LevelPlan("Sprint", [EndChunks.Start, EndChunks.SafeZone]), Speed));
        Assert.Single(TrackRules.Check(new LevelPlan("Endless", middles), Speed));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_rule_is_reported_with_the_name_of_its_chunk(string fault)
    {
        string[] found = [.. TrackRules.Check(new ChunkPlan("Bad idea", 40, Faulty[fault]))];

        Assert.NotEmpty(found);
        // The key is used as a regular expression, so a new one must escape characters such as
        // brackets or dots.
        Assert.All(found, line => Assert.Matches($"^Bad idea: .*{fault}", line));
    }
}

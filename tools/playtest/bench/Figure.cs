/*
 * Lists what the benchmark reports, which probe reads each figure and the goal it is held to. The
 * name constants tie the parts together: probes store readings under them, BenchVerb looks them up
 * by Name, and --figure accepts them. So a probe must give a reading for each figure listed with
 * it in All.
 */
namespace GhoulDash.Playtest;

/// <summary>One of the benchmark's results, the probe that reads it, and what it is meant to reach.</summary>
internal sealed record Figure(string Name, Probe Probe, double Goal, bool MoreIsBetter = false)
{
    public const string SimTimesRealTime = "simTimesRealTime";
    public const string BytesPerFrame = "bytesPerFrame";
    public const string Cost500Over50 = "cost500Over50";
    public const string HeapGrowth = "heapGrowth";
    public const string DrawP99Ms = "drawP99Ms";
    public const string DrawOverEmpty = "drawOverEmpty";
    public const string WorstFrameMs = "worstFrameMs";
    public const string OwnMsPerFrame = "ownMsPerFrame";
    public const string FirstFrameMs = "firstFrameMs";
    public const string ResidentMB = "residentMB";

    public static IReadOnlyList<Figure> All { get; } =
    [
        new(SimTimesRealTime, Probe.Speed, 40, MoreIsBetter: true),
        new(BytesPerFrame, Probe.Drawing, 256),
        new(Cost500Over50, Probe.Crowds, 10),
        new(HeapGrowth, Probe.Heap, 1.1),
        new(DrawP99Ms, Probe.Drawing, 16.7),
        new(DrawOverEmpty, Probe.Drawing, 15),
        new(WorstFrameMs, Probe.Drawing, 33.4),
        new(OwnMsPerFrame, Probe.Drawing, 4),
        new(FirstFrameMs, Probe.Start, 500),
        new(ResidentMB, Probe.Resident, 300),
    ];

    public string Describe(double value)
    {
        // A value equal to the goal meets it either way: 40 passes for simTimesRealTime, where
        // 39.99 is missed.
        bool isMet = MoreIsBetter ? value >= Goal : value <= Goal;
        return FormattableString.Invariant(
            $"{Name,-18}{value,9:0.00}   goal {Goal} or {(MoreIsBetter ? "more" : "less")}{(isMet ? "" : "   MISSED")}");
    }
}

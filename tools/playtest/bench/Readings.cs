namespace GhoulDash.Playtest;

/// <summary>What one run of a probe has read, by name: its figures, and the numbers behind them.</summary>
internal sealed class Readings : Dictionary<string, double>
{
    public override string ToString() =>
        string.Join(", ", this.Select(reading => FormattableString.Invariant($"{reading.Key} {reading.Value:0.###}")));
}

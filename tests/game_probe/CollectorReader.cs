namespace GhoulDash.GameProbe;

/// <summary>Reports once the collector's settings as the runtime took them, which it does silently or not at all.</summary>
internal sealed class CollectorReader : Probe
{
    private bool _hasReported;

    protected override void Act()
    {
        if (!_hasReported)
        {
            _hasReported = true;
            IReadOnlyDictionary<string, object> settings = GC.GetConfigurationVariables();
            Report($"collector young budget {settings["GCGen0MaxBudget"]} bytes, conserving {settings["GCConserveMem"]}");
        }
    }
}

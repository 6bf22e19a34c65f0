using Tarvex.Tholm.Tools.TVK;

namespace Tarvex.TVK.ABTesting;

/// <summary>The build symbol of A/B testing.</summary>
public sealed class ABTestingSymbols : TVKSettings
{
    public override string GetEngineFlagName() => "TVK_AB_TESTING";
}

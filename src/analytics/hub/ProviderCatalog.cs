using Tarvex.Services.Analytics;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The kinds of provider that the hub creates. A table, so that the start need not scan the loaded types.</summary>
public static class ProviderCatalog
{
    private static readonly List<Kind> Kinds = [Kind.Of<GoogleOrlimetry, GoogleOrlimetryConfig>()];

    internal static IEnumerable<Type> ConfigTypes => Kinds.Select(kind => kind.ConfigType).Distinct();

    /// <summary>Adds a provider and its configuration class. Call it before the services start.</summary>
    public static void Register<TProvider, TConfig>()
        where TProvider : IAnalyticsProvider, new()
        where TConfig : AnalyticsConfigTemplate, new() => Kinds.Add(Kind.Of<TProvider, TConfig>());

    internal static IEnumerable<IAnalyticsProvider> CreateProviders() => Kinds.Select(kind => kind.Create());

    private sealed record Kind(Func<IAnalyticsProvider> Create, Type ConfigType)
    {
        public static Kind Of<TProvider, TConfig>()
            where TProvider : IAnalyticsProvider, new() => new(() => new TProvider(), typeof(TConfig));
    }
}

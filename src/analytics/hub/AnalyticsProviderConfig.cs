/*
 * Loads the packaged analytics settings, or starts from empty ones, and matches them to the kinds
 * in ProviderCatalog. The result is kept after the first use of Instance, so a kind registered
 * later is missing until SetupConfiguration runs again.
 */
namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>One configuration for each kind of provider, sorted by name. What is not packaged gets its defaults.</summary>
public sealed class AnalyticsProviderConfig : SettingsAsset
{
    public const string filePath = "Analytics";
    public const string fileName = "AnalyticsConfig";
    public const string ResourcePath = filePath + "/" + fileName;

    public List<AnalyticsConfigTemplate> configurations = [];

    public static AnalyticsProviderConfig Instance => field ??= Load();

    public void SetupConfiguration() => configurations = GetTypesOfAnalyticsConfig();

    private static AnalyticsProviderConfig Load()
    {
        AnalyticsProviderConfig config = Resources.Load<AnalyticsProviderConfig>(ResourcePath) ?? new AnalyticsProviderConfig();
        config.SetupConfiguration();
        return config;
    }

    private List<AnalyticsConfigTemplate> GetTypesOfAnalyticsConfig() =>
        [.. ProviderCatalog.ConfigTypes.Select(FindOrCreate).OrderBy(config => config.Name, StringComparer.Ordinal)];

    /// <summary>
    /// The match is by exact type, so a derived class does not stand in for its base. An entry
    /// already in the list wins over a loaded asset, and a new one is made only when both lack the
    /// type.
    /// </summary>
    private AnalyticsConfigTemplate FindOrCreate(Type type) =>
        configurations.Concat(Resources.Loaded<AnalyticsConfigTemplate>()).FirstOrDefault(config => config.GetType() == type)
        ?? (AnalyticsConfigTemplate)Activator.CreateInstance(type)!;
}

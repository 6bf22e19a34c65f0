/*
 * Compares raw configuration with the properties of a settings type by reflection, before anything
 * is bound. FindFault walks the sections depth first and goes down into nested groups with the
 * group's own type, while FindProblem judges one entry by its property's type. The walk ends at
 * the first fault, so later ones stay unreported until that one is mended. A property whose name
 * ends in Url gets the address check, and UrlKeys lists those that sit directly inside a top-level
 * group.
 */
using System.Reflection;
using Microsoft.Extensions.Configuration;
using Tarvex.Configuration;

namespace GhoulDash.Desktop.Launch;

/// <summary>Checks raw settings against the type they will fill, so that a fault can be named by its whole key.</summary>
internal static class SettingsRules
{
    private const BindingFlags Settings = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>The whole key of every address among the settings, such as <c>Backend:ApiUrl</c>.</summary>
    public static IReadOnlyList<string> UrlKeys { get; } =
    [
        .. typeof(LaunchSettings).GetProperties(Settings)
            .Where(group => IsGroup(group.PropertyType))
            .SelectMany(group => group.PropertyType.GetProperties(Settings)
                .Where(setting => IsUrl(setting.Name))
                .Select(setting => ConfigurationPath.Combine(group.Name, setting.Name))),
    ];

    public static bool IsUrl(string key) => key.EndsWith("Url", StringComparison.OrdinalIgnoreCase);

    /// <summary>The first key that is unknown or holds an unfit value, or null when all is well.</summary>
    public static (string Key, string Problem)? FindFault(IConfiguration group, Type type)
    {
        foreach (IConfigurationSection entry in group.GetChildren())
        {
            if (type.GetProperty(entry.Key, Settings) is not { } setting)
            {
                return (entry.Path, "is not a known setting");
            }

            if (FindProblem(entry, setting) is { } problem)
            {
                return (entry.Path, problem);
            }

            if (IsGroup(setting.PropertyType) && FindFault(entry, setting.PropertyType) is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    /// <summary>
    /// A string is a class too, so it is ruled out by name. An IReadOnlyList is an interface, so a
    /// list is no group and is not walked into.
    /// </summary>
    private static bool IsGroup(Type type) => type.IsClass && type != typeof(string);

    private static string? FindProblem(IConfigurationSection entry, PropertyInfo setting)
    {
        Type type = setting.PropertyType;
        if (IsGroup(type))
        {
            return entry.Value is null ? null : "must be an object";
        }

        if (type == typeof(IReadOnlyList<string>))
        {
            return IsListOfTexts(entry) ? null : "must be a list of texts";
        }

        if (type == typeof(bool))
        {
            return bool.TryParse(entry.Value, out _) ? null : "must be true or false";
        }

        if (type.IsEnum)
        {
            // Comparing with the names refuses a number such as 1, which Enum.TryParse would
            // accept.
            string[] names = Enum.GetNames(type);
            return names.Contains(entry.Value, StringComparer.OrdinalIgnoreCase) ? null : $"must be one of {string.Join(", ", names)}";
        }

        // Any other type needs only some value here. An empty address passes as well, since only a
        // longer one is checked.
        return entry.Value switch
        {
            null => "must be a text",
            { Length: > 0 } url when IsUrl(setting.Name) => FindUrlProblem(url, setting.Name),
            _ => null,
        };
    }

    /// <summary>
    /// An empty value counts as an empty list. Otherwise the items must be plain values under digit
    /// keys, such as Key:0 and Key:1.
    /// </summary>
    private static bool IsListOfTexts(IConfigurationSection entry) =>
        entry.Value == "" || (entry.Value is null && entry.GetChildren().Any()
            && entry.GetChildren().All(item => item.Value is not null && item.Key.All(char.IsAsciiDigit)));

    private static string? FindUrlProblem(string text, string name)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? url)
            || url is not { Scheme: "http" or "https", PathAndQuery: "/", Fragment: "", UserInfo: "" })
        {
            return "must be a scheme, host and port, such as https://example.com:8443";
        }

        bool mayBePlain = url.IsLoopback || name == nameof(LaunchSettings.LocationSection.LookupUrl);
        return url.Scheme == Uri.UriSchemeHttps || mayBePlain ? null : "must be https, except on loopback";
    }
}

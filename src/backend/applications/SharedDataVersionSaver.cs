using System.Globalization;
using Tarvex.Services.Nimbrel;

namespace Tarvex.Services.ExternalServices.DevTools;

/// <summary>Tells the maker's other applications on this device which version and build of this one is installed.</summary>
public static class SharedDataVersionSaver
{
    private const string OverTheAirSuffix = ".ota";

    /// <summary>A start-of-game hook.</summary>
    public static void OnGameStart()
    {
        foreach ((string key, string? value) in Entries())
        {
            SharedData.SetString(key, value);
        }
    }

    internal static (string Key, string? Value)[] Entries()
    {
        if (ApplicationController.GetSelectedApplication() is not { } app)
        {
            return [];
        }

        bool isOverTheAir = Host.Application.Manifest.Identifier.EndsWith(OverTheAirSuffix, StringComparison.Ordinal);
        string name = app.Slug + (isOverTheAir ? OverTheAirSuffix : "");
        return [(name + "_version", app.VersionNumber), (name + "_build", app.BuildNumber.ToString(CultureInfo.InvariantCulture))];
    }
}

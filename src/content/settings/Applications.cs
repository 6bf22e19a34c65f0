using Tarvex.Services.Nimbrel;
using ApplicationRecord = Tarvex.Services.Nimbrel.Application;

namespace GhoulDash.Content.Settings;

/// <summary>The game's own record in the back office, which names it in every request and analytics event.</summary>
internal static class Applications
{
    private const string Slug = "ghoul-dash";

    public static ApplicationSettings Create()
    {
        var settings = new ApplicationSettings { selectedApplication = Slug };
        settings.Set(Slug, new ApplicationRecord
        {
            Name = GameContent.Title,
            Slug = Slug,
            OrgSlug = "tarvex",
            BuildNumber = 1,
            StoreConfig = { AndroidBundleId = Tarvex.Host.Application.Manifest.Identifier },
        });
        return settings;
    }
}

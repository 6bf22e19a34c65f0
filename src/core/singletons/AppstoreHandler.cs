using Tarvex.Services.UI.DevConsole;

/// <summary>Opens an application's page in the platform's store.</summary>
public sealed class AppstoreHandler : EngineSingleton<AppstoreHandler>
{
    private const string ProductPage = "https://play.google.com/store/apps/details?id=";

    public void openAppInStore(string appID)
    {
        if (Application.IsEditor)
        {
            TholmLog.Log("AppstoreHandler:: Cannot open Appstore in Editor.");
        }
        else
        {
            Application.Device.OpenLink(new Uri(ProductPage + Uri.EscapeDataString(appID)));
        }
    }

    /// <summary>Called by name, by a platform that reports the closing of the page.</summary>
    public void appstoreClosed() => TholmLog.Log("AppstoreHandler:: Appstore closed.");
}

using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Text;
using Tarvex.Configuration;
using Tarvex.Host.Files;

namespace GhoulDash.Desktop.Launch;

/// <summary>This computer, as the host's device.</summary>
internal static class Machine
{
    public static DeviceFacts Describe(DataFolder folder, LaunchSettings settings) => new()
    {
        UniqueIdentifier = InstallIdentifier(folder.IdentifierFile),
        Model = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}",
        Language = CultureInfo.CurrentUICulture.Name is { Length: > 0 } language ? language : "en-US",
        IsNetworkReachable = () => UsesLocalService(settings) || NetworkInterface.GetIsNetworkAvailable(),
        OpenLink = Open,
    };

    /// <summary>
    /// Drawn at random and kept in the data folder, so it says nothing about the hardware or the user. What stands in its
    /// place and is no regular file is set aside, so that the new one can be kept.
    /// </summary>
    private static string InstallIdentifier(string file)
    {
        string fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (StoredFile.Read(file, largest: 1024) is { } content && Guid.TryParse(content, out Guid kept))
            {
                return kept.ToString("N");
            }

            StoredFile.Replace(file, Encoding.UTF8.GetBytes(fresh));
        }
        catch (UnfitFileException unfit)
        {
            try
            {
                string aside = StoredFile.SetAside(file);
                StoredFile.Replace(file, Encoding.UTF8.GetBytes(fresh));
                Log.Warning($"{unfit.Message[..^1]}, so it is set aside as {aside}, and a new identifier is kept in its place.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{unfit.Message[..^1]}, and the install's identifier cannot be kept in its place: {error.Message}");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The install's identifier cannot be kept: {error.Message}");
        }

        return fresh;
    }

    /// <summary>A service on this computer can be reached with no network at all.</summary>
    private static bool UsesLocalService(LaunchSettings settings)
    {
        string[] urls = [settings.Backend.ApiUrl, settings.Backend.LogUrl, settings.PubSub.PublishUrl, settings.Location.EchoUrl];
        return urls.Any(url => Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed) && parsed.IsLoopback);
    }

    private static void Open(Uri link)
    {
        // The shell would just as well run a file.
        if (link.Scheme is not ("https" or "http"))
        {
            Log.Warning($"There is nothing here to open {link} with.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"{link} could not be opened: {error.Message}");
        }
    }
}

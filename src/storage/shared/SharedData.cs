namespace Tarvex.Services.ExternalServices.DevTools;

/// <summary>
/// The store that the maker's applications on one device would share. It is switched off, to spare the user a permission
/// prompt: it keeps nothing and always reads as empty.
/// </summary>
public static class SharedData
{
    public const string prefix = "SharedData_";
    public const string AndroidFileName = "/Android/data/SharedData.trvx";

    private const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";

    private static bool alreadyInit;

    public static void Init()
    {
        if (!alreadyInit)
        {
            alreadyInit = true;
            Log.Info("Shared data won't work since we want to avoid to display a popup to the users");
        }
    }

    public static void SetString(string key, string? value)
    {
    }

    public static string? GetString(string key) => null;

    public static bool CanShareData() => Application.Device.HasPermission(StoragePermission);
}

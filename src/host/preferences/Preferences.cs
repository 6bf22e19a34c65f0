namespace Tarvex.Host;

/// <summary>
/// The persistent store of integers, floats and strings. A key holds one value of one kind; read as another kind, it gives
/// the fallback. Every change reaches the disk within a second without anybody asking.
/// </summary>
public static class Preferences
{
    private static PreferenceStore? _store;

    private static PreferenceStore Store => _store ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool HasKey(string key) => Store.Read(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Read(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Read(key, fallback);

    public static string GetString(string key, string fallback = "") => Read(key, fallback);

    public static void SetInt(string key, int value) => Store.Write(key, value);

    public static void SetFloat(string key, float value) => Store.Write(key, value);

    public static void SetString(string key, string value) => Store.Write(key, value);

    public static void Delete(string key) => Store.Write(key, null);

    /// <summary>
    /// Has the changes written now rather than soon. It does not wait for the disk: the task ends once the disk has every
    /// change made before the call, or the write has failed and been logged.
    /// </summary>
    public static Task Flush() => Store.Flush();

    internal static string KindOf(object? value) => value switch
    {
        int => "an int",
        float => "a float",
        PreferenceChoice choice => choice.ToString(),
        _ => "a string",
    };

    private static T Read<T>(string key, T fallback)
    {
        switch (Store.Read(key, typeof(T)))
        {
            case T value:
                return value;
            case { } other when Store.IsFirstMismatch(key):
                Log.Error($"The saved value of '{key}' is {KindOf(other)}, not {KindOf(fallback)}, so its default is used.");
                return fallback;
            default:
                return fallback;
        }
    }

    internal static void Open(string folder) => _store = new PreferenceStore(new PreferenceFile(folder));

    internal static void Close() => Store.Close();
}

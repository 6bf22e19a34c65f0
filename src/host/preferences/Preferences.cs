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

    public static int GetInt(string key, int fallback = 0) => Store.Read(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Store.Read(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Read(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Write(key, value);

    public static void SetFloat(string key, float value) => Store.Write(key, value);

    public static void SetString(string key, string value) => Store.Write(key, value);

    public static void Delete(string key) => Store.Write(key, null);

    /// <summary>Has the changes written now rather than soon. It does not wait for the disk.</summary>
    public static void Flush() => Store.Flush();

    internal static void Open(string folder) => _store = new PreferenceStore(new PreferenceFile(folder));

    internal static void Close() => Store.Close();
}

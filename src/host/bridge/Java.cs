namespace Tarvex.Host.Bridge;

/// <summary>
/// The way to Java and back. There is no Java here: behind each class name stands a plain object, from the manifest or
/// built in, whose public methods and properties bear the Java names.
/// </summary>
public static class Java
{
    /// <summary>The engine's own Android player class. Its static field "currentActivity" holds the running activity.</summary>
    public const string PlayerClassName = "com.tarvex.host.Player";

    public const string MapClassName = "java.util.HashMap";

    private static readonly Dictionary<string, JavaClass> Opened = [];

    private static readonly Dictionary<string, Func<object>> BuiltIn = new()
    {
        [PlayerClassName] = static () => new AndroidPlayer(),
        [MapClassName] = static () => new JavaMap(),
    };

    public static JavaClass PlayerClass => OpenClass(PlayerClassName);

    /// <summary>The class of that full name, or null.</summary>
    public static JavaClass? FindClass(string name)
    {
        if (!Opened.TryGetValue(name, out JavaClass? found)
            && (Application.Manifest.JavaClasses.TryGetValue(name, out var make) || BuiltIn.TryGetValue(name, out make)))
        {
            Opened[name] = found = new JavaClass(name, make);
        }

        return found;
    }

    /// <summary>The class of that full name, which is known to exist.</summary>
    public static JavaClass OpenClass(string name) =>
        FindClass(name) ?? throw new TypeLoadException($"There is no Java class '{name}'.");

    /// <summary>
    /// For the Java side: sends a message to the scene object of that name. It arrives with the frame's other posted work,
    /// never inside the call that caused it.
    /// </summary>
    public static void Answer(string objectName, string method, string text) =>
        MainThreadContext.Instance?.Post(_ => Scenes.Find(objectName)?.Send(method, text), null);
}

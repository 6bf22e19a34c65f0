namespace Tarvex.Tools.Class;

/// <summary>The one instance of an ordinary class, created on first use. Main thread only.</summary>
public class Singleton<T>
    where T : class, new()
{
    public static T Instance => field ??= new T();
}

using System.Reflection;

namespace Vo.Extend;

/// <summary>A manager that is told when its platform object is in place.</summary>
public interface SingletonInterface<T>
{
    void init();
}

/// <summary>Makes a manager's platform object by name.</summary>
public static class SingletonInterfaceExtend
{
    /// <summary>Puts a new, initialised "Vo.<paramref name="tag"/>Android" into <paramref name="mInterface"/>.</summary>
    public static void AssemblyCreate<T, I>(this SingletonInterface<T> manager, string tag, ref I mInterface)
    {
        Log.Info("AssemblyCreate platform=ANDROID");
        Type type = typeof(SingletonInterfaceExtend).Assembly.GetType($"Vo.{tag}Android", throwOnError: true)!;
        mInterface = (I)Activator.CreateInstance(type)!;
        MethodInfo init = type.GetMethod(nameof(manager.init), [])
            ?? throw new MissingMethodException(type.Name, nameof(manager.init));
        init.Invoke(mInterface, null);
    }
}

using System.Diagnostics;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Security;

namespace Tarvex.Host;

/// <summary>
/// Compiles the methods of the engine, of what it builds on and of the game on a thread of its own, before they are first
/// called. Otherwise the main thread compiles each one as it meets it: the first run, the first win or the first crowd
/// of a kind would each stop the game for tens of milliseconds. Code that was compiled ahead, as in a published build,
/// is left alone.
/// </summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Thread? _thread;

    /// <summary>Starts once; later calls do nothing.</summary>
    public static void Start()
    {
        if (_thread is not null)
        {
            return;
        }

        Assembly[] assemblies = [.. ToWarm()];
        _thread = new Thread(() => Warm(assemblies)) { Name = "Code warmer", IsBackground = true, Priority = ThreadPriority.Lowest };
        _thread.Start();
    }

    /// <summary>
    /// The engine, the libraries it builds on, and the assemblies that build on it, those nearest the engine first: the
    /// engine's and the rules' code runs in every frame, the look's mostly once.
    /// </summary>
    private static IEnumerable<Assembly> ToWarm()
    {
        Assembly engine = typeof(CodeWarmer).Assembly;
        AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(engine) ?? AssemblyLoadContext.Default;
        string engineName = engine.GetName().Name!;
        IEnumerable<Assembly> below = engine.GetReferencedAssemblies().Select(name => Load(context, name)).OfType<Assembly>();
        IEnumerable<Assembly> above = context.Assemblies
            .Where(assembly => assembly.GetReferencedAssemblies().Any(name => name.Name == engineName))
            .OrderBy(assembly => assembly.GetReferencedAssemblies().Length);
        return below.Prepend(engine).Concat(above).Distinct().Where(assembly => !IsCompiledAhead(assembly));
    }

    /// <summary>
    /// A library that the engine refers to, loaded now if it is not yet: the physics, for one, is first called when a run
    /// begins, and its first contact would otherwise be compiled on the main thread, at some 30 ms.
    /// </summary>
    private static Assembly? Load(AssemblyLoadContext context, AssemblyName name)
    {
        try
        {
            return context.Assemblies.FirstOrDefault(loaded => AssemblyName.ReferenceMatchesDefinition(name, loaded.GetName()))
                ?? context.LoadFromAssemblyName(name);
        }
        catch (Exception failure) when (failure is IOException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location))
        {
            return true;
        }

        try
        {
            using var reader = new PEReader(File.OpenRead(assembly.Location));
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return true;
        }
    }

    /// <summary>Compiles the methods of these assemblies on the calling thread.</summary>
    private static void Warm(IReadOnlyList<Assembly> assemblies)
    {
        long start = Stopwatch.GetTimestamp();
        int count = 0;
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in TypesOf(assembly).Select(Shared).OfType<Type>())
            {
                foreach (MethodBase method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    count += Prepare(method) ? 1 : 0;
                }
            }
        }

        Log.Info($"[Engine] {count} methods compiled ahead in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.0} s.");
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }

    /// <summary>
    /// A generic type as its instances over classes share its code, with <see cref="object"/> for each parameter; null
    /// when its constraints forbid that. Instances over structs each have code of their own, and are left to their first call.
    /// </summary>
    private static Type? Shared(Type type)
    {
        if (!type.IsGenericTypeDefinition)
        {
            return type;
        }

        try
        {
            return type.MakeGenericType([.. type.GetGenericArguments().Select(_ => typeof(object))]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static bool Prepare(MethodBase method)
    {
        // Asking for the body would copy its IL; these flags tell the same for nothing.
        const MethodImplAttributes NoBody = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime;
        if (method.IsAbstract || (method.GetMethodImplementationFlags() & NoBody) != 0
            || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
        {
            return false;
        }

        try
        {
            if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
            {
                // The code that its instances over classes share, as for a generic type; making it checks the constraints.
                Type[] shared = [.. generic.GetGenericArguments().Select(_ => typeof(object))];
                _ = generic.MakeGenericMethod(shared);
                RuntimeHelpers.PrepareMethod(generic.MethodHandle, [.. shared.Select(type => type.TypeHandle)]);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }

            return true;
        }
        catch (Exception failure) when (failure is ArgumentException or TypeLoadException or BadImageFormatException
            or InvalidProgramException or MissingMethodException or NotSupportedException or VerificationException)
        {
            return false;
        }
    }
}

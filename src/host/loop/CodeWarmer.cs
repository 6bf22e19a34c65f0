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
internal static partial class CodeWarmer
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
        _thread = new Thread(() => WarmOrStop(assemblies))
        {
            Name = "Code warmer",
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
        };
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

    /// <summary>
    /// Compiling ahead only saves the main thread time, so nothing that stops it may end the game: an exception on a
    /// thread of its own would. A library that cannot be found, for one, fails each method that names its types.
    /// </summary>
    private static void WarmOrStop(IReadOnlyList<Assembly> assemblies)
    {
        try
        {
            Warm(assemblies);
        }
        catch (Exception failure)
        {
            Log.Warning($"[Engine] Compiling ahead stopped: {failure.GetType().Name}: {failure.Message}");
        }
    }

    /// <summary>Compiles the methods of these assemblies on the calling thread.</summary>
    private static void Warm(IReadOnlyList<Assembly> assemblies)
    {
        long start = Stopwatch.GetTimestamp();
        var types = new Dictionary<Assembly, Type[]>();
        Type[] TypesOf(Assembly assembly) =>
            types.TryGetValue(assembly, out Type[]? known) ? known : types[assembly] = ListTypes(assembly);

        int count = 0;
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in TypesOf(assembly).Select(type => Shared(type, TypesOf)).OfType<Type>())
            {
                foreach (MethodBase method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    count += Prepare(method, TypesOf) ? 1 : 0;
                }
            }
        }

        Log.Info($"[Engine] {count} methods compiled ahead in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.0} s.");
    }

    private static Type[] ListTypes(Assembly assembly)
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

    /// <summary>Compiles a method, or the code that its instances over classes share.</summary>
    private static bool Prepare(MethodBase method, Func<Assembly, Type[]> typesOf)
    {
        if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
        {
            if (!HasBody(generic) || Make(generic.GetGenericArguments(), generic.MakeGenericMethod, typesOf) is not { } shared)
            {
                return false;
            }

            method = shared;
        }

        return PrepareInstance(method);
    }

    /// <summary>Compiles a method whose generic arguments, if it has any, are all given.</summary>
    private static bool PrepareInstance(MethodBase method)
    {
        if (!HasBody(method))
        {
            return false;
        }

        try
        {
            // A method that implements an interface (and so every step of an iterator or an async method) has no entry
            // point until something asks for one, and until then the runtime prepares nothing and says nothing, which
            // leaves it to the main thread at its first call. Asking a virtual method for its address gives it one.
            if (method.IsVirtual && !method.IsGenericMethod)
            {
                _ = method.MethodHandle.GetFunctionPointer();
            }

            // The runtime takes the arguments of the method's type first, then the method's own.
            Type[] ofType = method.DeclaringType is { IsConstructedGenericType: true } type ? type.GenericTypeArguments : [];
            Type[] instantiation = [.. ofType, .. method.IsConstructedGenericMethod ? method.GetGenericArguments() : []];
            if (instantiation.Length == 0)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. instantiation.Select(type => type.TypeHandle)]);
            }

            return true;
        }
        catch (Exception failure) when (IsUnpreparable(failure))
        {
            return false;
        }
    }

    private static bool HasBody(MethodBase method)
    {
        // Asking for the body would copy its IL; these flags tell the same for nothing.
        const MethodImplAttributes NoBody = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime;
        return !method.IsAbstract && (method.GetMethodImplementationFlags() & NoBody) == 0
            && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl);
    }

    /// <summary>
    /// What the runtime throws for a method that cannot be compiled here: one that names a type of a library that is missing
    /// or does not match, whose body is not valid, or whose generic arguments break its constraints.
    /// </summary>
    private static bool IsUnpreparable(Exception failure) =>
        failure is ArgumentException or TypeLoadException or IOException or BadImageFormatException or InvalidProgramException
            or MissingMemberException or NotSupportedException or VerificationException or InvalidOperationException;
}

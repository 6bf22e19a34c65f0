using System.Reflection;
using System.Runtime.Loader;

namespace Tarvex.Tools.Engine.PostProcess;

/// <summary>Scans the loaded types. Where the program is loaded more than once in a process, each copy sees its own.</summary>
public static class TypesGetter
{
    public static Type[] GetAllTypes() => [.. LoadedAssemblies().SelectMany(LoadableTypes)];

    /// <summary>The concrete types that can be assigned to <paramref name="type"/>.</summary>
    public static Type[] GetTypesThatImplementsInterface(Type type) =>
        Array.FindAll(GetAllTypes(), candidate => !candidate.IsAbstract && candidate.IsAssignableTo(type));

    public static Type[] GetTypesThatImplementsInterface<T>() => GetTypesThatImplementsInterface(typeof(T));

    public static Type[] GetTypesThatInheritFrom<T>() => GetTypesThatImplementsInterface<T>();

    /// <summary>The types whose direct base type is made from the generic definition <paramref name="type"/>.</summary>
    public static Type[] GetTypesThatImplementsGenericClass(Type type) =>
        Array.FindAll(GetAllTypes(), candidate => DefinitionOf(candidate.BaseType) == type);

    /// <summary>As a type argument cannot be an open generic type, <typeparamref name="T"/> is the closed base type.</summary>
    public static Type[] GetTypesThatImplementsGenericClass<T>() =>
        Array.FindAll(GetAllTypes(), candidate => candidate.BaseType == typeof(T) && typeof(T).IsGenericType);

    /// <summary>Lists a type once for each of its interfaces that matches, or for each of them when its base type does.</summary>
    public static IEnumerable<Type> GetAllTypesImplementingOpenGenericInterface(Type openGenericType) =>
        from type in GetAllTypes()
        from implemented in type.GetInterfaces()
        where openGenericType.IsAssignableFrom(DefinitionOf(type.BaseType))
            || openGenericType.IsAssignableFrom(DefinitionOf(implemented))
        select type;

    public static T[] GetClassesThatImplementsInterface<T>() => CreateEach<T>(GetTypesThatImplementsInterface<T>());

    public static T[] GetClassesThatInheritFrom<T>() => CreateEach<T>(GetTypesThatInheritFrom<T>());

    public static T[] GetClassesThatImplementsGenericClass<T>() => CreateEach<T>(GetTypesThatImplementsGenericClass<T>());

    /// <summary>The name without namespace or enclosing type; a list reads "List&lt;Element&gt;".</summary>
    public static string GetSimpleName(Type t) => t.IsList() ? $"List<{t.GenericTypeArguments[0].Name}>" : t.Name;

    public static bool IsSubclassOfRawGeneric(Type? toCheck, Type generic) =>
        DefinitionOf(generic) is { } definition
        && IntrospectionExtensions.Lineage(toCheck).Any(level => DefinitionOf(level) == definition);

    internal static Type? Find(string typeName) =>
        Type.GetType(typeName)
        ?? LoadedAssemblies().Select(assembly => assembly.GetType(typeName)).FirstOrDefault(type => type is not null);

    private static IEnumerable<Assembly> LoadedAssemblies()
    {
        AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(typeof(TypesGetter).Assembly)!;
        Assembly[] shared = [.. AssemblyLoadContext.Default.Assemblies.Where(assembly => !assembly.IsDynamic)];

        // Asking the context for a shared assembly gives its own copy, where it keeps one.
        return context.Assemblies.ToArray().Union(shared.Select(assembly => context.LoadFromAssemblyName(assembly.GetName())));
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    private static Type? DefinitionOf(Type? type) => type is { IsGenericType: true } ? type.GetGenericTypeDefinition() : null;

    private static T[] CreateEach<T>(Type[] types) => Array.ConvertAll(types, type => (T)Activator.CreateInstance(type)!);
}

using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tarvex.Testing;

/// <summary>
/// Runs a test body against a fresh copy of the product's assemblies, so that it starts with the statics of a new process.
/// Captured variables are copied in. Those of framework types and of this assembly's types (a string, a
/// <see cref="TempFolder"/>) are shared, and assignments to them are copied back out.
/// </summary>
/// <remarks>
/// A copy is never unloaded: a test process keeps every one it made (about 1 GB after all the game's tests). Collectible
/// copies made the runtime's heap go bad in one run of the game's tests in three or four, and ran those tests six times
/// slower.
/// </remarks>
public sealed class Sandbox : AssemblyLoadContext
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    private Sandbox()
        : base(isCollectible: false)
    {
    }

    public static void Run(Action body)
    {
        var sandbox = new Sandbox();
        try
        {
            using ContextualReflectionScope scope = sandbox.EnterContextualReflection();
            ((Action)sandbox.Copy(body))();
            sandbox.CopyBack();
        }
        finally
        {
            sandbox._copies.Clear();
        }
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsProduct(assemblyName) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;

    private static bool IsProduct(AssemblyName assembly) => assembly.Name?.Split('.')[0] is "Tarvex" or "GhoulDash";

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(DeclaredFields).OrderBy(field => field.MetadataToken).Concat(FieldsOf(type.BaseType));

    private Type Translate(Type type) => type switch
    {
        { IsArray: true } => Translate(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Translate(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Translate)]),
        _ when IsProduct(type.Assembly.GetName()) =>
            LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken),
        _ => type,
    };

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    private object? Copy(object? value)
    {
        if (value is null)
        {
            return null;
        }

        Type type = Translate(value.GetType());
        return value switch
        {
            Delegate callback => CopyDelegate(callback, type),
            Type named => Translate(named),
            _ when type == value.GetType() => value,
            Enum member => Enum.Parse(type, member.ToString()),
            Array items => CopyArray(items, type),
            _ => _copies.GetValueOrDefault(value) ?? CopyFields(value, type),
        };
    }

    private Delegate CopyDelegate(Delegate callback, Type type)
    {
        MethodInfo method = Translate(callback.Method.DeclaringType!)
            .GetMethods(DeclaredFields | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == callback.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
        {
            method = method.MakeGenericMethod([.. callback.Method.GetGenericArguments().Select(Translate)]);
        }

        return method.CreateDelegate(type, Copy(callback.Target));
    }

    private Array CopyArray(Array items, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            copy.SetValue(Copy(items.GetValue(i)), i);
        }

        return copy;
    }

    private object CopyFields(object original, Type type)
    {
        object copy = _copies[original] = RuntimeHelpers.GetUninitializedObject(type);
        foreach ((FieldInfo outside, FieldInfo inside) in FieldsOf(original.GetType()).Zip(FieldsOf(type)))
        {
            inside.SetValue(copy, Copy(outside.GetValue(original)));
        }

        return copy;
    }

    private void CopyBack()
    {
        foreach ((object original, object copy) in _copies)
        {
            foreach ((FieldInfo outside, FieldInfo inside) in FieldsOf(original.GetType()).Zip(FieldsOf(copy.GetType())))
            {
                if (outside.FieldType == inside.FieldType && !outside.IsInitOnly && inside.GetValue(copy) is not Delegate)
                {
                    outside.SetValue(original, inside.GetValue(copy));
                }
            }
        }
    }
}

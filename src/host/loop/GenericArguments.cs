using System.Reflection;

namespace Tarvex.Host;

/// <summary>The generic arguments that a method's code is made for.</summary>
internal static class GenericArguments
{
    /// <summary>Those of its type, where that is an instance of a generic type; else null.</summary>
    public static Type[]? OfType(MethodBase method) =>
        method.DeclaringType is { IsConstructedGenericType: true } type ? type.GenericTypeArguments : null;

    /// <summary>Its own, where it is an instance of a generic method; else null.</summary>
    public static Type[]? Own(MethodBase method) => method.IsConstructedGenericMethod ? method.GetGenericArguments() : null;

    /// <summary>Those of its type, then its own.</summary>
    public static Type[] All(MethodBase method) => [.. OfType(method) ?? [], .. Own(method) ?? []];
}

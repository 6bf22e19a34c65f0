using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tarvex.Host;

/// <summary>The classes that stand for a generic type's or method's parameters, for the code that such instances share.</summary>
internal static partial class CodeWarmer
{
    /// <summary>
    /// A generic type as its instances over classes share its code, with a class for each parameter; null where a parameter
    /// must be a struct or no class fits. Instances over structs each have code of their own, and are left to their first call.
    /// </summary>
    private static Type? Shared(Type type, Func<Assembly, Type[]> typesOf) =>
        type.IsGenericTypeDefinition ? Make(type.GetGenericArguments(), type.MakeGenericType, typesOf) : type;

    /// <summary>
    /// What <paramref name="make"/> makes of a class for each parameter: <see cref="object"/> where the constraints allow
    /// it, else a type that meets them from the parameter's own assembly or a constraint's. Any class gives the same
    /// shared code. Null where a parameter must be a struct, or nothing was found that fits.
    /// </summary>
    private static T? Make<T>(Type[] parameters, Func<Type[], T> make, Func<Assembly, Type[]> typesOf)
        where T : class
    {
        Type[] classes = [.. parameters.Select(_ => typeof(object))];
        if (TryMake(classes, make, out T? made))
        {
            return made;
        }

        for (int index = 0; index < parameters.Length; index++)
        {
            if (ClassFor(parameters[index], typesOf) is not { } fitting)
            {
                return null;
            }

            classes[index] = fitting;
        }

        return TryMake(classes, make, out made) ? made : null;
    }

    private static bool TryMake<T>(Type[] arguments, Func<Type[], T> make, [NotNullWhen(true)] out T? made)
        where T : class
    {
        try
        {
            made = make(arguments);
            return true;
        }
        catch (Exception failure) when (IsUnpreparable(failure))
        {
            made = null;
            return false;
        }
    }

    /// <summary>A class or interface that meets the parameter's constraints, those that name no other parameter.</summary>
    private static Type? ClassFor(Type parameter, Func<Assembly, Type[]> typesOf)
    {
        GenericParameterAttributes kind = parameter.GenericParameterAttributes;
        if (kind.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint))
        {
            return null;
        }

        Type[] constraints;
        try
        {
            // One that names a parameter, this one (as IEquatable<T> does) or another, is checked when the whole is made:
            // where object fails it, the generic is passed over.
            constraints = [.. parameter.GetGenericParameterConstraints().Where(type => !type.ContainsGenericParameters)];
        }
        catch (Exception failure) when (IsUnpreparable(failure))
        {
            return null;
        }

        bool isMade = kind.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);
        return constraints.Prepend(parameter)
            .Select(source => source.Assembly)
            .Distinct()
            .SelectMany(typesOf)
            .Prepend(typeof(object))
            .FirstOrDefault(candidate => candidate is { IsValueType: false, ContainsGenericParameters: false }
                && constraints.All(candidate.IsAssignableTo)
                && (!isMade || IsMadeWithoutArguments(candidate)));
    }

    private static bool IsMadeWithoutArguments(Type candidate) =>
        candidate is { IsClass: true, IsAbstract: false } && candidate.GetConstructor(Type.EmptyTypes) is not null;
}

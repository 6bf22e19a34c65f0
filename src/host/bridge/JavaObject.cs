/*
 * Forwards calls and field reads by name, through reflection, to the plain .NET object behind a
 * handle. Arguments that are handles are unwrapped on the way in, and results that are neither
 * null, text, value type nor array are wrapped on the way out. The class name serves error
 * messages and ToString, not the lookup.
 */
using System.Reflection;

namespace Tarvex.Host.Bridge;

/// <summary>A handle on something in Java. Texts, numbers and arrays cross as they are; all else crosses as a handle.</summary>
public class JavaObject
{
    private readonly string _className;
    private readonly object _target;

    internal JavaObject(string className, object target)
    {
        _className = className;
        _target = target;
    }

    /// <summary>Calls the method of that name whose parameters fit the arguments.</summary>
    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <inheritdoc cref="Call(string, object[])"/>
    public TResult Call<TResult>(string method, params object?[] arguments) => FromJava<TResult>(Invoke(method, arguments))!;

    public TValue? ReadField<TValue>(string name)
    {
        PropertyInfo property = _target.GetType().GetProperty(name) ?? throw new MissingFieldException(_className, name);
        return FromJava<TValue>(property.GetValue(_target));
    }

    public override string ToString() => _className;

    /// <summary>
    /// The cast unboxes without converting, so a boxed int cannot be read as a long.
    /// </summary>
    private static TValue? FromJava<TValue>(object? value) => (TValue?)(value switch
    {
        null or string or ValueType or Array => value,
        _ => new JavaObject(value.GetType().Name, value),
    });

    /// <summary>
    /// Numbers are not widened either: an int argument does not fit a long parameter, and the call
    /// ends in MissingMethodException.
    /// </summary>
    private static bool Accepts(ParameterInfo parameter, object? argument) =>
        argument is null ? !parameter.ParameterType.IsValueType : parameter.ParameterType.IsInstanceOfType(argument);

    private object? Invoke(string name, object?[] arguments)
    {
        // Unwrapping comes first because Fits tests the real objects against the parameter types.
        object?[] values = Array.ConvertAll(arguments, argument => argument is JavaObject handle ? handle._target : argument);
        // With several fitting overloads, the first one that reflection lists is called.
        MethodInfo method = Array.Find(_target.GetType().GetMethods(), Fits) ?? throw new MissingMethodException(_className, name);
        // The flag lets an exception from the target reach the caller as thrown, not inside a
        // TargetInvocationException.
        return method.Invoke(_target, BindingFlags.DoNotWrapExceptions, null, values, null);

        bool Fits(MethodInfo candidate) =>
            candidate.Name == name
            && candidate.GetParameters() is var parameters
            && parameters.Length == values.Length
            && parameters.All(parameter => Accepts(parameter, values[parameter.Position]));
    }
}

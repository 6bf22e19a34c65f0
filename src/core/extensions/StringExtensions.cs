using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Tools.Extensions;

/// <summary>Reads a value of any type that has a text converter, in the invariant culture.</summary>
public static class StringExtensions
{
    /// <summary>Gives the default for a type that cannot be read from text; a text that is not valid throws.</summary>
    public static T? Parse<T>(this string input) =>
        TextConverter<T>()?.ConvertFromInvariantString(input) is T value ? value : default;

    /// <summary>A number beyond the range of its type reads as the nearest limit.</summary>
    public static bool TryParse<T>(this string input, [MaybeNullWhen(false)] out T result)
    {
        object? value;
        try
        {
            value = TextConverter<T>()?.ConvertFromInvariantString(input);
        }
        catch (Exception error) when (error.GetBaseException() is OverflowException)
        {
            Type type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            value = type.GetField(input.TrimStart().StartsWith('-') ? "MinValue" : "MaxValue")?.GetValue(null);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or NotSupportedException)
        {
            value = null;
        }

        result = value is T converted ? converted : default;
        return value is T;
    }

    private static TypeConverter? TextConverter<T>() =>
        TypeDescriptor.GetConverter(typeof(T)) is { } converter && converter.CanConvertFrom(typeof(string)) ? converter : null;
}

using System.Globalization;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The text in which a parameter or user property travels; the same in every locale.</summary>
internal static class ValueText
{
    public static string Of(object? value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

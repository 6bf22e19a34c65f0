using System.Globalization;

namespace GhoulDash;

/// <summary>Writes whole numbers the same way on every device: plain decimal digits.</summary>
internal static class NumberText
{
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}

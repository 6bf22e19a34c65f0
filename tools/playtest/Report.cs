using System.Text.Json;

namespace GhoulDash.Playtest;

/// <summary>Prints a verb's last line.</summary>
internal static class Report
{
    public static void Print<T>(T result) => Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
}
